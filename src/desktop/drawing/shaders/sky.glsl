// The gradient behind everything, with an optional SUN, STARS and PICTURE.

// The direction through a clip-space point is rayAhead + x * rayRight + y * rayUp.
#define rayAhead own[0].xyz
#define rayRight own[1].xyz
#define rayUp own[2].xyz
#define starAmount own[2].w
#define horizonColor own[3].rgb
#define targetAlpha own[3].a
#define sunColor own[4]
#define toSun own[5].xyz
#define sunRadius own[5].w

VARYING vec3 ray;

#ifdef VERTEX

void main()
{
    vec2 corner = coveringCorner();
    ray = rayAhead + corner.x * rayRight + corner.y * rayUp;
    gl_Position = vec4(corner, 1.0, 1.0);
}

#else

void main()
{
    vec3 direction = normalize(ray);
    vec3 shade = skyGradient(horizonColor, direction.y);
#ifdef STARS
    vec3 place = direction * 70.0;
    float luck = hash(floor(place));
    float spark = max(1.0 - length(fract(place) - 0.5) * 5.0, 0.0) * step(luck, starAmount * 0.35);
    float twinkle = 0.6 + abs(fract(time * 0.3 + luck * 97.0) - 0.5) * 2.0;
    shade += spark * twinkle * min(abs(direction.y) * skySpread * 2.0, 1.0);
#endif
#ifdef SUN
    float radii = length(direction - toSun) / sunRadius;
    float disc = clamp((1.0 - radii) * 40.0, 0.0, 1.0);
    shade = mix(shade, sunColor.rgb, sunColor.a * max(disc, 0.7 / (1.0 + radii * radii * 0.4)));
#endif
#ifdef PICTURE
    vec4 texel = texture(mainTexture, gl_FragCoord.xy * pixelSize);
    shade = shade * (1.0 - texel.a) + texel.rgb;
#endif
    // Half a step of noise hides the bands of so slow a gradient.
    shade += (fract(dot(gl_FragCoord.xy, vec2(0.7548777, 0.5698403))) - 0.5) / 255.0;
    result = vec4(shade, targetAlpha);
}

#endif
