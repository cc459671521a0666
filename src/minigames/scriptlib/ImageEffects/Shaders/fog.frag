// Fog by distance from the camera and by height in the world, each coloured and weighted by its gradient table.
uniform sampler2D _DistanceLUT;
uniform float _Near;
uniform float _Far;
uniform float _UseDistanceFog;
uniform float _UseDistanceFogOnSky;
uniform float _DistanceFogIntensity;
uniform sampler2D _HeightLUT;
uniform float _LowWorldY;
uniform float _HighWorldY;
uniform float _UseHeightFog;
uniform float _UseHeightFogOnSky;
uniform float _HeightFogIntensity;
uniform float _DistanceHeightBlend;

const float SKY_DEPTH = 0.99999;

vec4 lookUp(sampler2D table, float low, float high, float value, float intensity) {
    vec4 fog = texture(table, vec2(clamp((value - low) / max(high - low, 1e-4), 0.0, 1.0), 0.5));
    return vec4(fog.rgb, fog.a * intensity);
}

void main() {
    vec4 scene = texture(_MainTex, vUv);
    bool sky = texture(_CameraDepthTexture, vUv).r >= SKY_DEPTH;
    bool byDistance = _UseDistanceFog > 0.5 && (!sky || _UseDistanceFogOnSky > 0.5);
    bool byHeight = _UseHeightFog > 0.5 && (!sky || _UseHeightFogOnSky > 0.5);
    vec4 distanceFog = byDistance ? lookUp(_DistanceLUT, _Near, _Far, sceneDistance(vUv), _DistanceFogIntensity) : vec4(0.0);
    vec4 heightFog = byHeight ? lookUp(_HeightLUT, _LowWorldY, _HighWorldY, scenePosition(vUv).y, _HeightFogIntensity) : vec4(0.0);
    vec4 fog = byDistance && byHeight ? mix(distanceFog, heightFog, _DistanceHeightBlend)
        : byDistance ? distanceFog : heightFog;
    fragColor = vec4(mix(scene.rgb, fog.rgb, clamp(fog.a, 0.0, 1.0)), scene.a);
}
