// The content tool's distance field runs from 0 to 1 over this many texels.
const float FieldWidth = 16.0;

// Distances need little filtering, and averaging them across a stem would thin it.
const float MipBias = -1.5;

vec4 shade() {
    vec2 texel = v_Uv * vec2(textureSize(u_Texture, 0));
    float texelsPerPixel = 0.5 * (length(dFdx(texel)) + length(dFdy(texel)));
    float pixelsInside = (texture(u_Texture, v_Uv, MipBias).r - 0.5) * FieldWidth / texelsPerPixel;

    // In tiny letters half a pixel is more than the field reaches; its floor must still be clear.
    float halfEdge = min(0.5, 0.5 * FieldWidth / texelsPerPixel);
    return v_Color * clamp(0.5 + 0.5 * pixelsInside / halfEdge, 0.0, 1.0);
}
