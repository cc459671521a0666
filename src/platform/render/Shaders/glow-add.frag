// Adds the blurred glow to the picture.
uniform sampler2D _AddTex;

void main() {
    vec4 scene = texture(_MainTex, vUv);
    vec4 glow = texture(_AddTex, vUv);
    fragColor = vec4(scene.rgb + glow.rgb * glow.a, scene.a);
}
