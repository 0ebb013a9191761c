// Meshes (MESH) and dynamic batches, with one symbol for each of ShaderFeatures.
// Light is worked out at the corners: faces are flat, and a software renderer pays dearly for each pixel.

#define uvRect own[0]
#define fresnel own[1]
#define effect own[2]
#define effectColor own[3]
#define secondAmount own[4].x
#define bends own[4].y
#define isAdditive own[4].z
// What the target's alpha is made of: a constant, the glow, the coverage, the brightness.
#define alphaRecipe own[5]

VARYING vec4 color;
VARYING vec2 uv;
VARYING vec3 fromEye;
#ifdef MESH
VARYING vec4 emission;
VARYING vec3 normal;
VARYING vec4 grain;
#else
// A glyph's weight and its field's slope.
VARYING vec2 glyph;
#endif

#ifdef VERTEX

layout(location = 0) in vec3 inPosition;
layout(location = 1) in vec2 inUv;
layout(location = 2) in vec4 inColor;
#ifdef MESH
layout(location = 3) in vec3 inNormal;
layout(location = 4) in float inGlow;
layout(location = 5) in vec4 worldX;
layout(location = 6) in vec4 worldY;
layout(location = 7) in vec4 worldZ;
layout(location = 8) in vec4 inTint;
layout(location = 9) in vec4 inEmission;
layout(location = 10) in float inDissolve;
#else
layout(location = 3) in vec2 inGlyph;
#endif

void main()
{
#ifdef MESH
    vec3 world = vec4(inPosition, 1.0) * mat3x4(worldX, worldY, worldZ);
    // The cofactors turn normals rightly under any scale, even a flat one.
    mat3 cofactors = mat3(cross(worldY.xyz, worldZ.xyz), cross(worldZ.xyz, worldX.xyz), cross(worldX.xyz, worldY.xyz));
    vec3 turned = inNormal * cofactors * (dot(cofactors[0], worldX.xyz) < 0.0 ? -1.0 : 1.0);
    normal = turned * inversesqrt(max(dot(turned, turned), 1e-30));

    color = inColor * inTint;
    float selfGlow = inGlow + inEmission.w;
    emission = vec4(inEmission.rgb, brightest(color.rgb) * selfGlow + brightest(inEmission.rgb));
#ifdef LIT
    vec3 ambient = mix(ambientEquator, normal.y > 0.0 ? ambientSky : ambientGround, abs(normal.y));
    float facing = max((dot(normal, toLight) + lightWrap) / (1.0 + lightWrap), 0.0);
    color.rgb *= ambient + lightColor * facing + selfGlow;
#else
    color.rgb *= 1.0 + inEmission.w;
#endif
#ifndef TEXTURED
    // Clipping each channel by itself would turn a bright orange yellow. This keeps the hue and pales it instead.
    float headroom = 1.0 / max(brightest(color.rgb), 1.0);
    color.rgb = mix(color.rgb * headroom, vec3(1.0), (1.0 - headroom) * 0.5);
#endif
    grain = vec4(inPosition, inDissolve);
#else
    vec3 world = inPosition;
    color = inColor;
    glyph = inGlyph;
#endif

    vec2 beyond = max(dot(world - eye, bendAhead) - bendBias, 0.0);
    vec2 shift = beyond * beyond * bendSize * bends;
    world += vec3(bendAhead.z * shift.x, shift.y, -bendAhead.x * shift.x);

    uv = uvRect.xy + inUv * uvRect.zw;
    fromEye = world - eye;
    gl_Position = viewProjection * vec4(world, 1.0);
}

#else

vec4 premultiplied(vec4 straight)
{
    return vec4(straight.rgb * straight.a, straight.a);
}

vec4 picture()
{
    vec4 texel = vec4(1.0);
#if defined(TEXTURED) && defined(BACKDROP)
    vec2 reach = effect.x * vec2(0.008, 0.003);
    texel = texture(mainTexture, uv + reach) + texture(mainTexture, uv - reach)
        + texture(mainTexture, uv + vec2(-reach.y, reach.x)) + texture(mainTexture, uv + vec2(reach.y, -reach.x));
    texel *= 0.25;
#elif defined(TEXTURED)
    texel = texture(mainTexture, uv);
#endif
#ifdef CROSSFADE
    texel = mix(texel, texture(secondTexture, uv), secondAmount);
#endif
    return texel;
}

void main()
{
    float glow = 0.0;
#ifdef TEXT
    // The field's own derivatives would be noise across a stroke that is one pixel thin.
    vec2 texel = uv * vec2(textureSize(mainTexture, 0));
    float perPixel = clamp(glyph.y * length(vec4(dFdx(texel), dFdy(texel))) * sqrt(0.5), 1e-4, 0.9);
    // The edge must fade out before the field does, or the glyph's whole quad would show.
    float edge = max(0.5 - glyph.x, 0.5 * perPixel + 0.02);
    float cover = (textureLod(mainTexture, uv, 0.0).r - edge) / perPixel + 0.5;
    vec4 shade = premultiplied(color) * clamp(cover, 0.0, 1.0);
#else
    vec4 shade = picture() * premultiplied(color);
#endif

#ifdef MESH
    shade.rgb += emission.rgb * shade.a;
    glow = emission.a;
#endif
#ifdef FRESNEL
    vec3 rim = fresnel.rgb * pow(max(1.0 - abs(dot(normalize(normal), normalize(fromEye))), 1e-4), fresnel.w);
    shade.rgb += rim * shade.a;
    glow += brightest(rim);
#endif
#ifdef DISSOLVE
    // Small blocks vanish one by one, each flaring up just before it goes.
    float margin = hash(floor(grain.xyz * 9.0 + 0.37)) - (grain.w * 1.1 - 0.1);
    if (margin < 0.0)
        discard;
    float flare = max(1.0 - margin * 10.0, 0.0);
#if defined(HALO) || defined(SHINE)
    vec3 flareColor = vec3(1.0);
#else
    // A grain colour of the surface's own, if it gives one, in place of white: its alpha is how far toward it.
    vec3 flareColor = mix(vec3(1.0), effectColor.rgb, effectColor.a);
#endif
    shade.rgb += flare * flareColor * shade.a;
    glow += flare;
#endif
#ifdef REFLECTION
    shade.rgb += texture(secondTexture, gl_FragCoord.xy * pixelSize).rgb * secondAmount * shade.a;
#endif
#ifdef HALO
    float nearness = max(1.0 - length(fromEye + eye - effect.xyz) / effect.w, 0.0);
    shade.rgb += effectColor.rgb * effectColor.a * nearness * nearness * shade.a;
#endif
#ifdef SPOTLIGHT
    shade *= smoothstep(0.15, 0.4, length((gl_FragCoord.xy * pixelSize - effect.xy) * effect.zw));
#endif
#ifdef GREY
    shade.rgb = vec3(dot(shade.rgb, vec3(0.299, 0.587, 0.114)));
#endif
#ifdef SHINE
    // At 0 and at 1 the band lies just outside the picture.
    float bandCentre = (effect.z - 0.5) * (abs(effect.x) + abs(effect.y) + effect.w);
    float band = 1.0 - abs(dot(uv - 0.5, effect.xy) - bandCentre) / max(effect.w * 0.5, 1e-4);
    shade.rgb += effectColor.rgb * effectColor.a * max(band, 0.0) * shade.a;
#endif
#ifdef BACKDROP
    shade.rgb *= 1.0 - 0.4 * effect.x;
#endif
#ifdef FOG
    float range = length(fromEye);
    float fog = clamp((range - fogStart) * fogPerUnit, 0.0, 1.0);
    vec3 haze = skyGradient(fogColor, fromEye.y / range) * shade.a * (1.0 - isAdditive);
    shade.rgb = mix(min(shade.rgb, 1.0), haze, fog);
    glow = min(glow, 1.0) * (1.0 - fog);
#endif

    result = vec4(shade.rgb, dot(alphaRecipe, vec4(1.0, glow, shade.a, brightest(shade.rgb))));
}

#endif
