// Goes ahead of every shader. Colours leave a shader multiplied by their alpha, and so are textures stored.

uniform vec4 view[16];
#define viewProjection mat4(view[0], view[1], view[2], view[3])
#define eye view[4].xyz
#define time view[4].w
#define bendSize view[5].xy
#define bendBias view[5].zw
#define bendAhead view[6].xyz
#define toLight view[7].xyz
#define lightWrap view[7].w
#define lightColor view[8].rgb
#define ambientSky view[9].rgb
#define ambientEquator view[10].rgb
#define ambientGround view[11].rgb
#define fogColor view[12].rgb
#define skySpread view[12].w
#define zenithColor view[13].rgb
#define groundColor view[14].rgb
#define fogStart view[15].x
#define fogPerUnit view[15].y
#define pixelSize view[15].zw

uniform vec4 own[7];
uniform sampler2D mainTexture;
uniform sampler2D secondTexture;

// The sky at a height from -1 to 1. Fog takes the same colours, so that far things melt into what is behind them.
vec3 skyGradient(vec3 horizon, float height)
{
    float near = 1.0 - min(abs(height) * skySpread, 1.0);
    return mix(height > 0.0 ? zenithColor : groundColor, horizon, near * near * near * (4.0 - 3.0 * near));
}

float brightest(vec3 color)
{
    return max(color.r, max(color.g, color.b));
}

float hash(vec3 cell)
{
    cell = fract(cell * 0.1031);
    cell += dot(cell, cell.zyx + 31.32);
    return fract((cell.x + cell.y) * cell.z);
}

#ifdef VERTEX
// The corners of one triangle that covers the whole target.
vec2 coveringCorner()
{
    return vec2(gl_VertexID == 1 ? 3.0 : -1.0, gl_VertexID == 2 ? 3.0 : -1.0);
}
#else
out vec4 result;
#endif
