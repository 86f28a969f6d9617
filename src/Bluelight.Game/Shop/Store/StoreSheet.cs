using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Services;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Kit;

namespace Bluelight.Game.Shop.Store;

/// <summary>
/// The test store's confirmation sheet: what is bought, its price in the player's currency, the plain word that no
/// money is charged, and Buy or Cancel. Drawn as the store's own layer over the game, above the progress dialog.
/// </summary>
public sealed class StoreSheet : IStoreSheet
{
    public const string NodeName = "StoreSheet";
    public const int SortingOrder = 32420;
    const float Width = 600, BodyHeight = 420, ButtonW = 240, ButtonH = 84;

    public void Confirm(StoreProduct product, Action<bool> answer)
    {
        if (UIMgr.Instance?.m_RootCanvas?.Node is not { } host || !host.IsAlive())
        {
            answer(false);
            return;
        }
        if (host.World?.FindByName(NodeName) is { } open) Node.DestroyImmediate(open);
        var answered = false;
        Node? root = null;
        void Answer(bool buy)
        {
            if (answered) return;
            answered = true;
            if (root is not null) Node.Destroy(root);
            answer(buy);
        }
        root = Build(product, Answer);
        host.AddChild(root);
        root.Rect().AnchorMin = Vector2.Zero;
        root.Rect().AnchorMax = Vector2.One;
        root.Rect().SizeDelta = Vector2.Zero;
    }

    /// <summary>The sheet for the product, not yet shown; <paramref name="answer"/> hears Buy (true) or Cancel.</summary>
    public static Node Build(StoreProduct product, Action<bool> answer)
    {
        var root = new Node(NodeName) { Layer = Layers.UI };
        root.AddComponent(new RectTransform());
        root.AddComponent(new Canvas { OverrideSorting = true, SortingOrder = SortingOrder });
        root.AddComponent(new GraphicRaycaster());
        var backdrop = Kit.Backdrop(Theme.Ink.WithAlpha(0.6f));
        backdrop.GetComponent<Image>()!.RaycastTarget = true;

        var (name, icon) = Shown(product.productId);
        var inner = Width - 2 * Theme.Padding;
        var notice = Kit.Sprite("Notice", "inset_panel", inner, 70, Theme.Reward).With(
            Kit.Row(12, Kit.Icon("star", 40), Kit.Text("Store_Sheet_NoCharge", inner - 90, 56, Theme.Heading)));
        var price = Kit.Literal(product.PriceIn(LanguageMgr.Instance.Culture), inner - 200, 60, Theme.Title, TextStyle.OnPaper, TextAlign.MiddleLeft);
        price.Name = "Txt_Price";
        var item = Kit.Inset(inner, 170).With(
            Kit.Icon(icon, 130, "ProductIcon").Anchored(Anchor.Left).At(24, 0),
            Kit.Literal(name, inner - 200, 70, Theme.Heading, TextStyle.OnPaper, TextAlign.MiddleLeft).Anchored(Anchor.Left).At(176, 34),
            price.Anchored(Anchor.Left).At(176, -36));
        var account = Kit.Text(KindNote(product.type), inner, 56, Theme.Small, TextStyle.Muted);
        var buttons = Kit.Row(Theme.Padding,
            Kit.Button(ButtonKind.Plain, "Store_Sheet_Cancel", ButtonW, ButtonH, out var cancel),
            Kit.Button(ButtonKind.Confirm, "Store_Sheet_Buy", ButtonW, ButtonH, out var buy));
        var frame = Kit.DialogFrame("Store_Sheet_Title", Width, Kit.DialogHeight(BodyHeight), out var close,
            Kit.Column(Theme.Gap, notice, item, account, buttons).Anchored(Anchor.Top));
        buy.SetOnClick(() => answer(true));
        cancel.SetOnClick(() => answer(false));
        close.SetOnClick(() => answer(false));
        return root.With(backdrop, frame);
    }

    // What the player is told of the product's kind: a pack of gems can be bought again, the remove-ads pack once,
    // and the privilege renews.
    static string KindNote(IAPProductType type) => type switch
    {
        IAPProductType.Subscription => "Store_Sheet_Renews",
        IAPProductType.Consumable => "Store_Sheet_Again",
        _ => "Store_Sheet_Account",
    };

    // The product's name and picture from the product table; the store's identifier when the table lacks it.
    static (string name, string icon) Shown(string productId)
    {
        var row = GameDataMgr.IAPProductCfgs?.GetListCopy().Find(r => string.Equals(r.ProductID, productId, StringComparison.Ordinal));
        var name = row is { NameID.Length: > 0 } ? LanguageMgr.Instance.GetText(row.NameID) : productId;
        return (name, row is { IconRes.Length: > 0 } ? row.IconRes : "gem");
    }

    // A pending purchase keeps the game's progress dialog up until the store completes it, so its note is written on
    // the dialog, where the player looks; the other notes come as the dialog goes.
    public void Note(string textId)
    {
        if (textId == PendingNote && Core.Sdk.NativeLoadingDialog.IsShown) Core.Sdk.NativeLoadingDialog.ShowLoading("", LanguageMgr.Instance.GetText(textId));
        else UIMgr.ShowMessageCenter(textId);
    }

    public const string PendingNote = "Store_Msg_Pending";

    /// <summary>Whether the sheet is up.</summary>
    public static bool IsShown => GameWorld.Current?.FindByName(NodeName) is { } n && n.IsAlive();
}
