// One pass of the glow's blur: five taps along _Dir, spread by _Width texels and scaled by _Strength.
uniform vec4 _Dir;
uniform float _Width;
uniform float _Strength;

void main() {
    vec2 step = _Dir.xy * _Width * _MainTex_TexelSize.xy;
    vec4 sum = texture(_MainTex, vUv) * 0.4026
        + (texture(_MainTex, vUv + step) + texture(_MainTex, vUv - step)) * 0.2442
        + (texture(_MainTex, vUv + 2.0 * step) + texture(_MainTex, vUv - 2.0 * step)) * 0.0545;
    fragColor = sum * _Strength;
}
