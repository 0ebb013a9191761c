// Whole-picture filters: a plain copy, or one of EXTRACT, BLUR, GLOW and SHOW.

#define reach own[0].xy
#define strength own[0].z
#define threshold own[0].w
#define vignette own[0].w

VARYING vec2 uv;

#ifdef VERTEX

void main()
{
    vec2 corner = coveringCorner();
    uv = corner * 0.5 + 0.5;
    gl_Position = vec4(corner, 0.0, 1.0);
}

#else

vec4 tap(vec2 offset)
{
    vec4 texel = texture(mainTexture, uv + offset);
#ifdef EXTRACT
    // Under a blooming camera, alpha holds how much each pixel glows.
    texel.rgb *= max(texel.a, (brightest(texel.rgb) - threshold) / max(1.0 - threshold, 0.01));
#endif
    return texel;
}

void main()
{
#if defined(EXTRACT)
    // A grid of four by four taps, a reach apart, each of which blends two by two of the picture's pixels.
    result = vec4(0.0);
    for (int y = 0; y < 4; y++)
    {
        for (int x = 0; x < 4; x++)
            result += tap((vec2(x, y) - 1.5) * reach);
    }
    result *= strength / 16.0;
#elif defined(BLUR)
    result = tap(vec2(0.0)) * 0.22 + (tap(reach * 0.5) + tap(reach * -0.5)) * 0.19
        + (tap(reach) + tap(-reach)) * 0.13 + (tap(reach * 1.5) + tap(reach * -1.5)) * 0.07;
#elif defined(GLOW)
    vec2 fromCentre = uv - 0.5;
    result = vec4(tap(vec2(0.0)).rgb * strength, 1.0 - vignette * 2.0 * dot(fromCentre, fromCentre));
#elif defined(SHOW)
    // The picture with the glow of the second texture over it, as GLOW and its blending would leave it.
    vec2 fromCentre = uv - 0.5;
    // The picture is as large as the target: its pixel is read as it is, with no filtering to pay for.
    vec3 shade = texelFetch(mainTexture, ivec2(gl_FragCoord.xy), 0).rgb;
    vec3 glow = texture(secondTexture, uv).rgb * strength;
    result = vec4(glow * (1.0 - shade) + shade * (1.0 - vignette * 2.0 * dot(fromCentre, fromCentre)), 1.0);
#else
    result = tap(vec2(0.0));
#endif
}

#endif
