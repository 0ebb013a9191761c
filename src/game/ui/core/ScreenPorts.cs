namespace VL2;

/// <summary>Hands the ports of the run and of the player's data to the screens that answer them, at launch.</summary>
public static class ScreenPorts
{
    public static void Connect()
    {
        GameController.Screens = new RunScreenOpener();
        PlayerDataModule.Screens = new PlayerScreenOpener();
    }
}
