namespace VL2;

/// <summary>A row of the role or pet page: the item's picture, marked while picked, with a tick once the player
/// holds the item and a lock while it is still for sale.</summary>
public abstract class RoleShopViewCell : UILoopItem
{
    [Serialized] private Image roleIcon = null!;
    [Serialized] private SceneObject roleSelect = null!;
    [Serialized] private SceneObject? ownedMark, lockedMark;

    protected abstract ShopItemData? Item { get; set; }

    public override void Data(object? data)
    {
        Item = data as ShopItemData;
        // A picture that the application lacks leaves the template's own.
        if (Item is { } item && IconOf(item) is { } sprite)
            roleIcon.Sprite = sprite;
        ShowOwned();
    }

    /// <summary>Marks the cell as held or for sale, as the player's goods now stand.</summary>
    public void ShowOwned()
    {
        bool owned = Item is { } item && RoleShopView.Owns(item);
        ownedMark?.SetActive(Item is not null && owned);
        lockedMark?.SetActive(Item is not null && !owned);
    }

    /// <summary>The item's own picture, when the application has it.</summary>
    public static Sprite? IconOf(ShopItemData item) =>
        ResourcesManager.Load<Sprite>($"{GameCommon.SPRITES_PATH}{item.iconId}");

    public override object? GetData() => Item;

    public override void SetSelected(bool selected) => roleSelect.SetActive(selected);
}

public sealed class RoleShopViewRoleCellController : RoleShopViewCell
{
    public ShopItemData? gameRoleData;

    protected override ShopItemData? Item { get => gameRoleData; set => gameRoleData = value; }
}

public sealed class RoleShopViewPetCellController : RoleShopViewCell
{
    public ShopItemData? gamePetData;

    protected override ShopItemData? Item { get => gamePetData; set => gamePetData = value; }
}

/// <summary>A skin of the role page, drawn but without behaviour.</summary>
public sealed class RoleShopViewClothCellController : Component
{
    [Serialized] private SceneObject? selectBack, clothLockIcon, toggleBack, toggleIn;

    public IReadOnlyList<SceneObject?> Parts => [selectBack, clothLockIcon, toggleBack, toggleIn];

    public void SetData(object? data) { }

    public void Reset() { }
}
