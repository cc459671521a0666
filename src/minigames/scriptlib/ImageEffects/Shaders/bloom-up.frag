// Widens the blurrier level below and blends it into this level: the more diffusion, the more of the wide glow.
uniform sampler2D _BloomTex;
uniform vec4 _BloomTex_TexelSize;
uniform float _BlurAmount;

void main() {
    vec2 texel = _BloomTex_TexelSize.xy;
    vec4 wide = 0.25 * (textureLod(_BloomTex, vUv + texel * vec2(-0.5, -0.5), 0.0)
        + textureLod(_BloomTex, vUv + texel * vec2(0.5, -0.5), 0.0)
        + textureLod(_BloomTex, vUv + texel * vec2(-0.5, 0.5), 0.0)
        + textureLod(_BloomTex, vUv + texel * vec2(0.5, 0.5), 0.0));
    vec4 here = textureLod(_MainTex, vUv, 0.0);
    // The sum of this level and those below it, each further one weighing less, so that the glow fades outward.
    fragColor = here + wide * (_BlurAmount * 0.85);
}
