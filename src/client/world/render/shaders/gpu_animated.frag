uniform float _Gloss;
uniform float _Rim;

void main() {
    vec4 albedo = surfaceColor();
    fragColor = withFog(withEffects(vec4(shade(albedo.rgb, normalize(vNormal), _Gloss, _Rim), albedo.a)));
}
