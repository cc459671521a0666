// Lays the tinted glow over the picture.
uniform sampler2D _BloomTex;
uniform vec4 _BloomColor;

void main() {
    vec4 scene = texture(_MainTex, vUv);
    vec3 glow = textureLod(_BloomTex, vUv, 0.0).rgb * _BloomColor.rgb;
    fragColor = vec4(scene.rgb + glow, scene.a);
}
