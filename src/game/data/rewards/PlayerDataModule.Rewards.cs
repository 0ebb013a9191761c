/*
 * Creates the objects that track gifts, awards and offers along with the module, and exposes them
 * through properties without setters. Callers can change what a record holds but cannot swap it
 * for another. Construction reads nothing from the store: the motivate, video, login and lucky
 * wheel records hold their defaults until their own Init or Load runs.
 */
namespace VL2;

// The records of gifts, daily awards and offers.
public sealed partial class PlayerDataModule
{
    private readonly PlayerLocalGiftpackageData playerGiftPackageData = new();
    private readonly PlayerLocalMotivateAwardData playerMotivateAwardData = new();
    private readonly PlayerLocalVideoAwardData playerLocalVideoAwardData = new();
    private readonly PlayerLocalSequenceLoginData m_SequenceLoginData = new();
    private readonly PlayerLuckTurnTableLocalData m_LuckTurnLocalData = new();
    private readonly PlayerLocalCoolPlayPackageData m_CoolPlayPagageData = new();

    public ScreenPluginAdController PluginAdController { get; } = new();
    public PlayerLocalGiftpackageData PlayerGiftPackageData => playerGiftPackageData;
    public PlayerLocalMotivateAwardData PlayerMotivateAwardData => playerMotivateAwardData;
    public PlayerLocalVideoAwardData PlayerLocalVideoAwardData => playerLocalVideoAwardData;
    public PlayerLocalSequenceLoginData SequenceLoginData => m_SequenceLoginData;
    public PlayerLuckTurnTableLocalData LuckTurnLocalData => m_LuckTurnLocalData;
    public PlayerLocalCoolPlayPackageData CoolPlayPagageData => m_CoolPlayPagageData;
}
