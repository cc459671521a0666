uniform float _OutlineWidth;

// The mesh's back faces, pushed outward on the screen so that they show round it.
void main() {
    emit(aPosition, aSmoothNormal);
    vec4 ahead = uViewProjection * vec4(vNormal, 0.0);
    vec2 outward = (ahead.xy - gl_Position.xy * ahead.w / gl_Position.w) * uViewSize.xy;
    gl_Position.xy += outward / max(length(outward), 1e-5) * (2.0 * _OutlineWidth * uViewSize.z / uViewSize.xy) * gl_Position.w;
}
