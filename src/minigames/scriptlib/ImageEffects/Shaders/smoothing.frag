// Softens stair-stepped edges: where the brightness around a pixel changes by more than the threshold, the picture is
// averaged along the edge, over at most as many texels as the sharpness.
uniform float _Sharpness;
uniform float _Threshold;

const float LEAST_CONTRAST = 1.0 / 32.0;
const float LEAST_REDUCE = 1.0 / 128.0;

void main() {
    vec2 texel = _MainTex_TexelSize.xy;
    vec4 here = textureLod(_MainTex, vUv, 0.0);
    float nw = luminance(textureLod(_MainTex, vUv + texel * vec2(-1.0, 1.0), 0.0).rgb);
    float ne = luminance(textureLod(_MainTex, vUv + texel * vec2(1.0, 1.0), 0.0).rgb);
    float sw = luminance(textureLod(_MainTex, vUv + texel * vec2(-1.0, -1.0), 0.0).rgb);
    float se = luminance(textureLod(_MainTex, vUv + texel * vec2(1.0, -1.0), 0.0).rgb);
    float m = luminance(here.rgb);
    float lowest = min(m, min(min(nw, ne), min(sw, se)));
    float highest = max(m, max(max(nw, ne), max(sw, se)));
    if (highest - lowest < max(LEAST_CONTRAST, highest * _Threshold)) {
        fragColor = here;
        return;
    }
    vec2 along = vec2(sw + se - nw - ne, nw + sw - ne - se);
    float reduce = max((nw + ne + sw + se) * 0.25 / max(_Sharpness * 2.0, 1.0), LEAST_REDUCE);
    along = clamp(along / (min(abs(along.x), abs(along.y)) + reduce), -_Sharpness, _Sharpness) * texel;
    vec4 inner = 0.5 * (textureLod(_MainTex, vUv - along / 6.0, 0.0) + textureLod(_MainTex, vUv + along / 6.0, 0.0));
    vec4 outer = 0.5 * inner + 0.25 * (textureLod(_MainTex, vUv - along * 0.5, 0.0) + textureLod(_MainTex, vUv + along * 0.5, 0.0));
    float outerLight = luminance(outer.rgb);
    fragColor = vec4((outerLight < lowest || outerLight > highest ? inner : outer).rgb, here.a);
}
