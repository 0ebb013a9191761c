/*
 * Numbers the texts of the settings: music, sound, picture quality, legal pages, feedback and
 * chat.
 */
namespace VL2;

public static partial class TextId
{
    public const int MusicOn = 4;
    public const int MusicOff = 5;
    public const int SoundOn = 6;
    public const int SoundOff = 7;
    public const int Feedback = 8;
    /// <summary>
    /// The quality numbers follow no order: from highest to lowest they are 9, 10, 175, 11 and 176.
    /// Pick them by name, not by adding to a base.
    /// </summary>
    public const int QualityHighest = 9;
    public const int QualityHigh = 10;
    public const int QualityLow = 11;
    public const int About = 167;
    public const int TermsOfService = 168;
    public const int PrivacyPolicy = 169;
    public const int AdvertChoices = 170;
    public const int QualityNormal = 175;
    public const int QualityLowest = 176;
    public const int PlayerChat = 195;
    public const int FeedbackGreeting = 337;
    public const int LinkNotSet = 4500;
}
