// A baked model: every vertex's position at every baked frame lies in _AnimTex, two texels per vertex (high and
// low bytes of each coordinate within the model's box), one row per frame. _AnimationState.z is the frame and .y
// the way to the next one. Drawn as instances, each model brings its own state in the spare fourth elements of
// its matrix's columns, which leave the position untouched.
uniform sampler2D _AnimTex;
uniform vec4 _AnimationState;
uniform vec4 _AnimBoxMin;
uniform vec4 _AnimBoxSize;

vec3 bakedPosition(int frame) {
    vec3 high = texelFetch(_AnimTex, ivec2(2 * gl_VertexID, frame), 0).rgb;
    vec3 low = texelFetch(_AnimTex, ivec2(2 * gl_VertexID + 1, frame), 0).rgb;
    return _AnimBoxMin.xyz + (high * 255.0 * 256.0 + low * 255.0) / 65535.0 * _AnimBoxSize.xyz;
}

void main() {
#ifdef ANIMATION_PER_INSTANCE
    vec4 state = vec4(aModel[0].w, aModel[1].w, aModel[2].w, aModel[3].w);
#else
    vec4 state = _AnimationState;
#endif
    int frame = int(state.z + 0.5);
    vec3 position = mix(bakedPosition(frame), bakedPosition(frame + 1), state.y);
    emit(position, aNormal);
}
