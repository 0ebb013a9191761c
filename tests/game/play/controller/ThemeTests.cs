/*
 * Tests how the level's themes are applied and blended. Settings are changed first, EnterLevel
 * puts the first theme in force, and ChangeTo asks for another by event; the result is read from
 * Atmosphere and the directional light.
 */
namespace Veloria.Tests.Game;

public sealed class ThemeTests : BareLevelTest
{
    private static WorldConfigureController Themes => WorldConfigureController.Instance;

    /// <summary>
    /// A time of 1.5 s gives a blend of 3 s, and a time of 0 falls back to 2 s. Half way, the fog
    /// ends at 60, midway between 40 and 80.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 3)]
    [InlineData(0, 2)]
    public void A_blend_takes_twice_the_themes_time_and_leaves_unset_sections_alone(float timeTaken, float seconds)
    {
        Settings.m_themes[0].m_themeLight = new() { m_isLight = true, m_ifLightOn = true, m_intensity = 0.7f };
        Settings.m_themes[1].m_timeTaken = timeTaken;
        EnterLevel();
        PressStart();

        ChangeTo(1);
        RunFor(seconds / 2);
        Assert.Equal(60, Atmosphere.Current.FogEnd, tolerance: 0.5f);
        RunFor(seconds);
        Assert.Equal((80, 0.7f), (Atmosphere.Current.FogEnd, Themes.DirectionalLight!.Intensity));
    }

    [Fact]
    public void Faulty_indices_are_logged_and_a_theme_without_fog_clears_the_air()
    {
        // Moves the two other themes up one place while their m_index stays 0 and 1, so index and
        // place no longer agree.
        Settings.m_themes.Insert(0, new());
        EnterLevel();
        ExpectLogged("Theme Index");
        Assert.Equal(5000, Atmosphere.Current.FogStart);

        ChangeTo(7);
        ExpectLogged("Theme 7 non-existent!");
    }

    private static void ChangeTo(int index) =>
        Mod.Event.FireNow(null, GameWorldThemeChangeEventArgs.Make(index));
}
