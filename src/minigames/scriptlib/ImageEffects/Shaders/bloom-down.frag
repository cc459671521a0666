// Halves the picture: each tap falls between four texels, so four taps average a square of sixteen.
void main() {
    vec2 texel = _MainTex_TexelSize.xy;
    vec4 sum = textureLod(_MainTex, vUv + texel * vec2(-1.0, -1.0), 0.0)
        + textureLod(_MainTex, vUv + texel * vec2(1.0, -1.0), 0.0)
        + textureLod(_MainTex, vUv + texel * vec2(-1.0, 1.0), 0.0)
        + textureLod(_MainTex, vUv + texel * vec2(1.0, 1.0), 0.0);
    fragColor = sum * 0.25;
}
