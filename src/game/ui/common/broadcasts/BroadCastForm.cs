/*
 * Takes notices from the queue of BroadCastManager one at a time and plays each on the text strip
 * or the goods strip. BroadCast starts a notice only while none is playing; Finish clears the flag
 * and calls BroadCast again, which goes on until the queue is empty and the form closes. The
 * manager also calls BroadCast when the form has opened and when a notice is added to an open
 * form.
 */
namespace VL2;

/// <summary>Plays the queued notices one after another, each on a strip, and closes after the last.</summary>
public sealed class BroadCastForm : GUIForm
{
    [Serialized] private SceneObject broadCastGoodsItem = null!, broadCastInfoItem = null!;
    [Serialized] private Text broadCastGoodsTxt = null!, broadCastInfoTxt = null!;
    [Serialized] private Image itemIcon = null!;

    private readonly LoadedAssets loadedAsserts = new();
    /// <summary>
    /// True from the start of a notice until Finish, including the time its icon takes to load.
    /// </summary>
    private bool isBroadCasting;

    public void BroadCast()
    {
        if (isBroadCasting)
            return;
        if (!BroadCastManager.Instacne.BroadCastList.TryDequeue(out var data))
        {
            Mod.UI.CloseUIForm(UIFormId.BroadCastForm);
        }
        else if (data.Type == BroadCastType.INFO)
        {
            isBroadCasting = true;
            broadCastInfoTxt.Content = data.Info;
            broadCastInfoItem.SetActive(true);
            TweenEffect(broadCastInfoItem);
        }
        else if (data.Type == BroadCastType.GOODS)
        {
            ShowGoods(GameTools.Instacne.GetGoodsIconIdByGoodsId(data.GoodId), data.Info);
        }
    }

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        itemIcon.SetShown(false);
        broadCastGoodsItem.SetActive(false);
        broadCastInfoItem.SetActive(false);
    }

    protected override void OnClose(object? userData)
    {
        base.OnClose(userData);
        // Makes the manager open the form again for the next notice.
        BroadCastManager.Instacne.IsInited = false;
        BroadCastManager.Instacne.Reset();
    }

    protected override void OnUnload()
    {
        base.OnUnload();
        loadedAsserts.Release();
    }

    private void ShowGoods(int iconId, string? info)
    {
        // Set before the load begins, so a notice that arrives meanwhile waits in the queue
        // instead of starting beside this one.
        isBroadCasting = true;
        broadCastGoodsItem.SetActive(true);
        var path = AssetUtility.GetGameIconAsset(iconId);
        loadedAsserts.LoadSprite(
            path,
            sprite =>
            {
                itemIcon.Show(sprite);
                itemIcon.SetNativeSize();
                broadCastGoodsTxt.Content = info;
                TweenEffect(broadCastGoodsItem);
            },
            message =>
            {
                Log.Error($"Can not load Icon '{iconId}' from '{path}' with error message '{message}'.");
                // Ends the notice as if it had played; otherwise isBroadCasting would stay true
                // and hold up the rest of the queue.
                Finish(broadCastGoodsItem);
            });
    }

    private void TweenEffect(SceneObject strip)
    {
        var players = strip.GetComponents<TweenPlayer>();
        // The first player alone ends the notice, so the strip needs at least one, and a longer
        // tween on another player is cut short when the strip hides.
        players[0].Tween.OnComplete(() => Finish(strip));
        foreach (var player in players)
            player.Restart();
    }

    private void Finish(SceneObject strip)
    {
        // The strip can be gone by the time a load or tween ends, and then there is nothing to put
        // back or play on.
        if (!strip.Exists())
            return;
        strip.Transform.LocalPosition = Vector3.Zero;
        strip.SetActive(false);
        isBroadCasting = false;
        BroadCast();
    }
}
