// Darkens the picture by its blurred occlusion, deeper with the intensity.
uniform sampler2D _BlurTex;
uniform vec4 _BlurTex_TexelSize;
uniform float _Intensity;

void main() {
    vec4 scene = texture(_MainTex, vUv);
    // The occlusion is small; four taps between its texels keep its blocks from showing when it is stretched.
    vec2 texel = _BlurTex_TexelSize.xy * 0.75;
    float open = 0.25 * (textureLod(_BlurTex, vUv + texel * vec2(-1.0, -1.0), 0.0).r
        + textureLod(_BlurTex, vUv + texel * vec2(1.0, -1.0), 0.0).r
        + textureLod(_BlurTex, vUv + texel * vec2(-1.0, 1.0), 0.0).r
        + textureLod(_BlurTex, vUv + texel * vec2(1.0, 1.0), 0.0).r);
    open = clamp(open, 0.0, 1.0);
    fragColor = vec4(scene.rgb * pow(open, _Intensity), scene.a);
}
