void main() {
    fragColor = withFog(withEffects(_Color));
}
