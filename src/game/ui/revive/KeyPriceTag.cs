namespace VL2;

/// <summary>
/// The price on a button whose press first buys what it lacks for keys: the keys that it costs, red while the player
/// holds fewer, and then the plus of the shop where a press takes them to buy more. The rest of the button's face
/// moves aside while the price shows, and the button turns grey while the player cannot pay.
/// </summary>
public sealed class KeyPriceTag : Component
{
    // Between the price and the face beside it (px).
    private const float Gap = 6;

    [Serialized] private Text keys = null!;
    [Serialized] private SceneObject shop = null!;
    [Serialized] private AnchoredRect? room;
    [Serialized] private SetUIGrey? grey;

    private Color _affordable;
    private float _roomRight;
    private bool _isRead;

    /// <summary>Shows what a press costs in keys, or hides the price when the press costs none.</summary>
    public void Show(int? price)
    {
        if (!_isRead)
            (_affordable, _roomRight, _isRead) = (keys.Color, room?.OffsetMax.X ?? 0, true);
        SceneObject.SetActive(price is not null);
        if (room is not null)
        {
            var own = Transform.Rectangle;
            float right = price is null ? _roomRight : own.AnchoredPosition.X - own.Size.X - Gap;
            room.OffsetMax = room.OffsetMax with { X = right };
        }
        bool isShort = price is { } cost && !KeyPrice.Affords(cost);
        // Still pressable while grey: the press leads to the shop, where keys are bought.
        grey?.SetGrey(isShort);
        if (price is not { } due)
            return;
        keys.Content = $"{due}";
        KeyPrice.Tint(keys, due, _affordable);
        shop.SetActive(isShort);
    }
}
