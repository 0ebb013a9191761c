/*
 * Gathers named values into typed fields and turns them into the Look and the per-draw numbers
 * that rendering needs. The constructor fixes what follows from the material's shading, flags and
 * keywords; calls to Set then replace the defaults, first from the material and then, if there is
 * one, from a PropertyBlock, so the later value wins. ToLook reads the result without changing it:
 * it starts from the fixed part and adds fresnel, dissolve, textures and at most one effect. Tint,
 * Emission and Dissolve are read apart from the Look.
 */
namespace Veloria.Engine;

/// <summary>What the named values of a material and a property block mean for drawing.</summary>
internal struct Surface
{
    private const string FresnelKeyword = "ENABLE_FRESNEL";
    private const string ScriptedFramesKeyword = "SCRIPT_CONTROL_ANIMATION";

    private readonly Shading _shading;
    private readonly bool _hasFresnel, _framesAreScripted;
    private readonly Look _base;

    /// <summary>
    /// The initial values here and below are what a surface shows for names that nobody sets. They
    /// apply only through the constructor; a default Surface has zeros instead.
    /// </summary>
    private Vector4 _color = Vector4.One, _tint = Vector4.One, _blendColor;
    private float _alpha = 1, _fadeIn = 1, _blend;
    private Vector3? _emissionColor;
    /// <summary>
    /// Null means never set, which differs from zero. An emission colour without a strength shines
    /// at strength 1, while without either there is no emission.
    /// </summary>
    private float? _emission, _dissolve;
    private Vector4? _dissolveColor;
    private Vector3 _fresnelColor = Vector3.One;
    private float _fresnelPower = 2, _fresnelScale = 1;
    private Texture? _texture, _altTexture, _reflection;
    private float _altAmount, _reflectivity = 0.35f;
    private Vector2 _tiling = Vector2.One, _offset, _scroll;
    private Vector4? _frame, _screenPosition;
    private float _rows = 1, _columns = 1, _framesPerSecond;
    private Vector3 _playerLocation;
    private Vector4 _haloColor = Vector4.One, _shineColor = Vector4.One;
    private float _haloRadius, _shinePlace, _shineAngle = 30, _shineWidth = 30, _mask, _maskIntensity;

    public Surface(Material material)
    {
        _shading = material.Shading;
        _hasFresnel = material.IsKeywordEnabled(FresnelKeyword);
        _framesAreScripted = material.IsKeywordEnabled(ScriptedFramesKeyword);
        // Relies on the order of the Shading members: Lit, Unlit and Particle come first, and Sky
        // with all after it gets neither fog nor bend. The two-sided test below leans on the same
        // order, from Particle on.
        bool inWorld = _shading <= Shading.Particle;
        // Depth writing is settled here from the material's blend. A surface that ToLook later
        // turns to Alpha because it is fading still writes depth.
        _base = new Look
        {
            Features = (_shading == Shading.Lit ? ShaderFeatures.Lit : 0)
                | (_shading == Shading.Grey ? ShaderFeatures.Grey : 0)
                | (inWorld && material.Fog ? ShaderFeatures.Fog : 0),
            Blend = material.Blend,
            DoubleSided = material.DoubleSided || _shading >= Shading.Particle,
            Bend = inWorld && material.Bend,
            DepthTest = material.DepthTest,
            DepthWrite = material.Blend == Blend.Opaque,
        };
    }

    /// <summary>
    /// Both factors count, so an _Alpha of 0.5 and a _FadeIn of 0.5 give 0.25.
    /// </summary>
    private readonly float Fade => Math.Clamp(_alpha * _fadeIn, 0, 1);

    /// <summary>The colour that multiplies the vertex colours. It may differ within a draw call.</summary>
    public readonly Vector4 Tint
    {
        get
        {
            // Moves the colour towards the blend colour by _Blend times that colour's own alpha,
            // then multiplies by the tint. From white towards (0, 0, 0, 0.5) with _Blend at 1, the
            // step is 0.5 and gives (0.5, 0.5, 0.5, 0.75). An unset blend colour has an alpha of
            // 0, so _Blend alone changes nothing here.
            var tint = (_color + (_blendColor - _color) * Math.Clamp(_blend, 0, 1) * _blendColor.W) * _tint;
            // An opaque surface ignores the alpha of its colours; only _Alpha and _FadeIn can make
            // it fade.
            tint.W = (_base.Blend == Blend.Opaque ? 1 : tint.W) * Fade;
            return tint;
        }
    }

    /// <summary>
    /// Light of a colour of its own in x, y and z, and in w how strongly the surface shines in its own colours.
    /// It may differ within a draw call.
    /// </summary>
    public readonly Vector4 Emission => _emissionColor is { } color
        ? new Vector4(color * MathF.Max(0, _emission ?? 1), 0)
        : new Vector4(Vector3.Zero, MathF.Max(0, _emission ?? 0));

    /// <summary>
    /// Reads as zero both when unset and when set to zero; only ToLook tells the two apart, by its
    /// Dissolve feature.
    /// </summary>
    public readonly float Dissolve => _dissolve ?? 0;

    /// <summary>
    /// Single numbers are taken from x, where both a material and a block put a float. Names
    /// without a case are ignored. Where two names share a case, the one set last wins.
    /// </summary>
    public void Set(string name, Vector4 value)
    {
        switch (name)
        {
            case "_Color": _color = value; break;
            case "_TintColor": _tint = value; break;
            case "_Alpha": _alpha = value.X; break;
            case "_FadeIn": _fadeIn = value.X; break;
            // Serves twice: it mixes the colours in Tint and can drive the cross-fade in
            // AddTextures.
            case "_Blend": _blend = value.X; break;
            case "_BlendColor": _blendColor = value; break;
            case "_Emmission" or "_Emission": _emission = value.X; break;
            case "_EmissionColor": _emissionColor = value.AsVector3(); break;
            case "_Progress" or "_Tex_strength": _dissolve = value.X; break;
            case "_DissolveColor": _dissolveColor = value; break;
            case "_FresnelColor": _fresnelColor = value.AsVector3(); break;
            case "_FresnelPower": _fresnelPower = value.X; break;
            case "_FresnelScale": _fresnelScale = value.X; break;
            case "_Ammount": _altAmount = value.X; break;
            case "_Reflectivity": _reflectivity = value.X; break;
            case "_Tiling": _tiling = value.AsVector2(); break;
            case "_Offset": _offset = value.AsVector2(); break;
            case "_Scroll": _scroll = value.AsVector2(); break;
            case "_AnimationParameters": _frame = value; break;
            case "_Row": _rows = value.X; break;
            case "_Col": _columns = value.X; break;
            case "_Speed": _framesPerSecond = value.X; break;
            case "_PlayerLocation": _playerLocation = value.AsVector3(); break;
            case "_HaloRadius": _haloRadius = value.X; break;
            case "_HaloColor": _haloColor = value; break;
            case "_ScreenPosition": _screenPosition = value; break;
            case "_Percent": _shinePlace = value.X; break;
            case "_Angle": _shineAngle = value.X; break;
            case "_Width": _shineWidth = value.X; break;
            case "_ShineColor": _shineColor = value; break;
            case "_EnableMask": _mask = value.X; break;
            case "_Intensity": _maskIntensity = value.X; break;
        }
    }

    public void Set(string name, Texture? texture)
    {
        switch (name)
        {
            case "_MainTex": _texture = texture; break;
            case "_AltTex": _altTexture = texture; break;
            case "_ReflectTex": _reflection = texture; break;
        }
    }

    /// <param name="texture">Takes the place of the main texture when given.</param>
    /// <param name="time">Game time in seconds, for textures that move by themselves.</param>
    public readonly Look ToLook(Texture? texture, float time)
    {
        var look = _base;
        // Opaque drawing would not show the fade, so the blend gives way as soon as Fade drops
        // below 1.
        if (look.Blend == Blend.Opaque && Fade < 1)
            look.Blend = Blend.Alpha;
        if (_hasFresnel)
        {
            look.Features |= ShaderFeatures.Fresnel;
            // The scale is folded into the colour, and the power is kept at 0.01 or more.
            look.Fresnel = new Vector4(_fresnelColor * _fresnelScale, MathF.Max(_fresnelPower, 0.01f));
        }

        // A dissolve set to 0 still turns the feature on, since only null counts as unset.
        if (_dissolve is not null)
            look.Features |= ShaderFeatures.Dissolve;
        AddTextures(ref look, texture ?? _texture, time);
        AddEffect(ref look);
        return look;
    }

    private readonly void AddTextures(ref Look look, Texture? texture, float time)
    {
        look.UvRect = UvRect(time);
        // Plain white is treated like no texture, so the surface goes without the Textured
        // feature.
        if (texture.Exists() && texture != Texture.White)
        {
            look.Features |= ShaderFeatures.Textured;
            look.Texture = texture;
        }

        // There is one slot for a second texture, and a reflection takes it before the alternative
        // texture. The cross-fade follows the larger of its two amounts: 0.3 and 0.7 give 0.7.
        if (_reflection.Exists())
        {
            look.Features |= ShaderFeatures.Reflection;
            (look.SecondTexture, look.SecondAmount) = (_reflection, _reflectivity);
        }
        else if (_altTexture.Exists())
        {
            look.Features |= ShaderFeatures.CrossFade;
            (look.SecondTexture, look.SecondAmount) = (_altTexture, Math.Clamp(MathF.Max(_altAmount, _blend), 0, 1));
        }
    }

    /// <summary>
    /// All effects share the Effect field, so the first that applies wins and the order of the
    /// tests is their rank. A masked backdrop whose mask or intensity is zero falls through to the
    /// later tests.
    /// </summary>
    private readonly void AddEffect(ref Look look)
    {
        if (_shading == Shading.Shine)
        {
            // Passes the angle on as a direction and the width as a fraction: the defaults of 30
            // and 30 give about (0.87, -0.5) and 0.3.
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(_shineAngle));
            look.Features |= ShaderFeatures.Shine;
            (look.Effect, look.EffectColor) = (new Vector4(cos, -sin, _shinePlace, _shineWidth / 100), _shineColor);
        }
        else if (_shading == Shading.MaskedBackdrop && _mask > 0 && _maskIntensity > 0)
        {
            look.Features |= ShaderFeatures.Backdrop;
            look.Effect = new Vector4(MathF.Min(_maskIntensity, 1));
        }
        else if (_screenPosition is { } spot)
        {
            look.Features |= ShaderFeatures.Spotlight;
            look.Effect = spot;
        }
        else if (_haloRadius > 0)
        {
            look.Features |= ShaderFeatures.Halo;
            (look.Effect, look.EffectColor) = (new Vector4(_playerLocation, _haloRadius), _haloColor);
        }
        // A dissolving surface with no other stage lends the stage's colour to its grain, which otherwise flares white.
        else if (_dissolve is not null && _dissolveColor is { } grain)
            look.EffectColor = grain;
    }

    /// <summary>
    /// Gives the offset in x and y and the scale in z and w. Scripted frames come first, then the
    /// grid of frames, then tiling with scroll; the first two ignore _Tiling, _Offset and _Scroll.
    /// </summary>
    private readonly Vector4 UvRect(float time)
    {
        if (_framesAreScripted && _frame is { } scripted)
            return scripted;
        // Both counts must be at least 1, which also keeps the divisions below from meeting a
        // zero; a single cell is no animation.
        if (_rows >= 1 && _columns >= 1 && _rows * _columns > 1)
        {
            // With 4 rows, 4 columns and 10 frames a second, time 0.75 gives frame 7, so row 1 and
            // column 3, and the result (0.75, 0.5, 0.25, 0.25). Row 0 has the highest y. The
            // absolute value makes a negative speed play forwards.
            int frame = (int)MathF.Abs(time * _framesPerSecond) % (int)(_rows * _columns);
            var (row, column) = Math.DivRem(frame, (int)_columns);
            return new Vector4(column / _columns, 1 - (row + 1) / _rows, 1 / _columns, 1 / _rows);
        }

        var scrolled = _scroll * time;
        // Dropping the whole turns keeps the offset small as time grows: a scroll of 2.4 becomes
        // 0.4, and -2.4 becomes -0.4.
        return new Vector4(_offset + scrolled - Vector2.Truncate(scrolled), _tiling.X, _tiling.Y);
    }
}
