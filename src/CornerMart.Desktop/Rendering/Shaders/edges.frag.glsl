#version 330
// Smooths the 3D view's edges after it is drawn: where the brightness around a pixel jumps, it is blended with its
// neighbours along the edge, found from the brightness of the four corners between it and its diagonal neighbours.
// Bilinear filtering averages each corner's four pixels in one read, so a pixel costs five reads, nine on an edge.
in vec2 uv;

uniform sampler2D texture0;
uniform vec2 texel; // one pixel of the picture, in texture coordinates

out vec4 fragColor;

const vec3 toLuma = vec3(0.299, 0.587, 0.114);
const float contrastFloor = 1.0 / 24.0; // dark jumps smaller than this are left alone
const float contrastShare = 1.0 / 8.0;  // as are jumps smaller than this share of the brightest corner
const float reduceShare = 1.0 / 8.0;
const float reduceFloor = 1.0 / 128.0;
const float spanMost = 8.0;             // the longest blend along an edge, in pixels

float luma(vec2 at)
{
    return dot(texture(texture0, at).rgb, toLuma);
}

void main()
{
    vec3 middle = texture(texture0, uv).rgb;
    float lumaM = dot(middle, toLuma);
    float nw = luma(uv + vec2(-0.5, -0.5) * texel);
    float ne = luma(uv + vec2(0.5, -0.5) * texel);
    float sw = luma(uv + vec2(-0.5, 0.5) * texel);
    float se = luma(uv + vec2(0.5, 0.5) * texel);
    float lumaMin = min(lumaM, min(min(nw, ne), min(sw, se)));
    float lumaMax = max(lumaM, max(max(nw, ne), max(sw, se)));
    if (lumaMax - lumaMin < max(contrastFloor, lumaMax * contrastShare))
    {
        fragColor = vec4(middle, 1.0);
        return;
    }

    // Across the brightness gradient, so along the edge.
    vec2 along = vec2(-((nw + ne) - (sw + se)), (nw + sw) - (ne + se));
    float reduce = max((nw + ne + sw + se) * 0.25 * reduceShare, reduceFloor);
    along = clamp(along / (min(abs(along.x), abs(along.y)) + reduce), -spanMost, spanMost) * texel;
    vec3 near = 0.5 * (texture(texture0, uv - along / 6.0).rgb + texture(texture0, uv + along / 6.0).rgb);
    vec3 wide = near * 0.5 + 0.25 * (texture(texture0, uv - along * 0.5).rgb + texture(texture0, uv + along * 0.5).rgb);
    float lumaWide = dot(wide, toLuma);

    // A wide blend that reaches past the neighbourhood's range has crossed another edge: keep the near one.
    fragColor = vec4(lumaWide < lumaMin || lumaWide > lumaMax ? near : wide, 1.0);
}
