namespace VL2;

/// <summary>A page of the role screen, which its button bar starts and stops.</summary>
public interface IRoleShopChildViewUIController
{
    void Init();

    void Begin();

    void Reset();

    void Show();

    void Hide();
}
