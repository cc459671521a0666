uniform float _Alpha;

// A picture that comes out of a flash: "_Color" covers it as much as "_Alpha" says, from 1 (all colour) to 0 (none).
void main() {
    vec4 picture = texture(_MainTex, vUv);
    fragColor = vec4(mix(picture.rgb, _Color.rgb, clamp(_Alpha, 0.0, 1.0) * _Color.a), picture.a);
}
