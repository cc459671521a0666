uniform float _Gloss;
uniform float _Rim;
uniform vec3 _EmissionColor;

void main() {
    vec4 color = surfaceColor();
    vec3 normal = normalize(gl_FrontFacing ? vNormal : -vNormal);
    color.rgb = shade(color.rgb, normal, _Gloss, _Rim) + _EmissionColor;
    fragColor = withFog(withEffects(color));
}
