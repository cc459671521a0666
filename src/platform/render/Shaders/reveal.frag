uniform float _Radius;

// A circle in the middle of the picture, "_Radius" screen widths across from its centre, shows the picture; the rest
// is "_Color". At 0 nothing shows; past about 1.02 a portrait screen shows whole.
void main() {
    vec4 picture = texture(_MainTex, vUv);
    float aspect = _MainTex_TexelSize.w > 0.0 ? _MainTex_TexelSize.w / _MainTex_TexelSize.z : 1.0;
    float distance = length((vUv - 0.5) * vec2(1.0, aspect));
    float shown = 1.0 - smoothstep(_Radius - 0.01, _Radius, distance);
    fragColor = vec4(mix(_Color.rgb, picture.rgb, shown), picture.a);
}
