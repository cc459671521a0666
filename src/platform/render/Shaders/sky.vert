// vNormal is the direction in which the camera looks through this corner.
void main() {
    vec2 slope = aPosition.xy / vec2(
        length(vec3(uViewProjection[0].x, uViewProjection[1].x, uViewProjection[2].x)),
        length(vec3(uViewProjection[0].y, uViewProjection[1].y, uViewProjection[2].y)));
    // An orthographic camera looks the same way everywhere; a made-up spread still gives it a gradient.
    vNormal = vec3(uCameraRange.z > 0.5 ? aPosition.xy * vec2(0.3, 0.55) : slope, 1.0) * mat3(uView);
    gl_Position = vec4(aPosition.xy, 1.0, 1.0);
}
