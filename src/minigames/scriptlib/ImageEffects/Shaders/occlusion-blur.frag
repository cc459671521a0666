// Shrinks the occlusion while blurring it, the taps spread by the blur amount.
uniform float _BlurAmount;

void main() {
    vec2 texel = _MainTex_TexelSize.xy * max(_BlurAmount, 0.5);
    vec4 sum = textureLod(_MainTex, vUv + texel * vec2(-1.0, -1.0), 0.0)
        + textureLod(_MainTex, vUv + texel * vec2(1.0, -1.0), 0.0)
        + textureLod(_MainTex, vUv + texel * vec2(-1.0, 1.0), 0.0)
        + textureLod(_MainTex, vUv + texel * vec2(1.0, 1.0), 0.0);
    fragColor = sum * 0.25;
}
