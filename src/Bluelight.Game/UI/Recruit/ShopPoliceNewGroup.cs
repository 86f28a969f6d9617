using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Officers;
using Bluelight.Game.UI.Police;
using Bluelight.Game.UI.Widgets;
using Bluelight.Game.UI.Widgets.Language;
using K = Bluelight.Game.UI.Kit.Kit;

namespace Bluelight.Game.UI.Recruit;

/// <summary>
/// The showcase of an officer who has just joined: the quality's hiring backdrop under turning rays of its colour,
/// the officer large in the middle, the quality's name, a welcome line and what the officer is like.
/// </summary>
public sealed class ShopPoliceNewGroup : Component
{
    public Label? qualityText, callText, desText;
    public Image? hireBg, bgLight1;
    public ShopSol_Police? sol_police;
    public List<Image> bgLight2 = new();
    /// <summary>The officer's rank, lit as on the officer's own card: a new officer at the first rank shows one star.</summary>
    public List<PoliceDetail_RankIcon> rankStars = new();

    /// <summary>A newly recruited officer over a pop on a dim backdrop, with the button that takes them in; hidden
    /// until the pop shows it.</summary>
    public static Node Overlay(out ShopPoliceNewGroup? group, out UIButton? take)
    {
        var shown = Build().At(0, 60);
        group = shown.GetComponent<ShopPoliceNewGroup>();
        var button = K.Button(ButtonKind.Confirm, "Recruit_1002", 280, 96, out take).Anchored(Anchor.Bottom).At(0, 120);
        button.Name = "newPoliceBtn";
        return K.Box("getNewPoliceGo", 0, 0).Fill().With(K.Backdrop(new Color(0.06f, 0.1f, 0.2f, 0.86f), "Dim"), shown, button).Hidden();
    }

    /// <summary>The showcase; <paramref name="dimmed"/> lays a dark veil over the whole screen behind it.</summary>
    public static Node Build(bool dimmed = false)
    {
        var root = K.Box(nameof(ShopPoliceNewGroup), 560, 760);
        var group = root.AddComponent(new ShopPoliceNewGroup());
        if (dimmed) root.With(K.Sprite("Dim", "backdrop", 1400, 2400, new Color(0.06f, 0.1f, 0.2f, 0.85f)));
        var rays = RecruitArt.Picture(RecruitArt.Rays, 760, 760, "BgLight1", out group.bgLight1!).At(0, 90);
        var back = K.Box("HireBg", 520, 620).At(0, -40);
        group.hireBg = back.AddComponent(new Image { RaycastTarget = false });
        var face = ShopSol_Police.Build(270, 380, Theme.Heading).At(0, 14);
        group.sol_police = face.GetComponent<ShopSol_Police>();
        var call = K.Text(JoinedHeading, 480, 60, Theme.Title, TextStyle.OnColor).Anchored(Anchor.Top).At(0, -30).BindTo(out group.callText);
        var stars = RankStars(group.rankStars).At(0, 258);
        // Under the rank stars along the card's top, over the portrait's frame.
        var quality = K.Sprite("QualityPill", "pill_dark", 240, 52).At(0, 210).With(
            K.Literal("", 220, 44, Theme.Title, TextStyle.OnColor).BindTo(out group.qualityText));
        var des = K.Literal("", 430, 110, Theme.Body, TextStyle.OnColor).At(0, -228).BindTo(out group.desText);
        group.desText!.HorizontalOverflow = HorizontalOverflow.Wrap;
        root.With(rays);
        foreach (var (x, y, size) in new[] { (-230f, 250f, 44f), (220f, 200f, 36f), (-200f, -150f, 30f), (240f, -60f, 40f), (170f, 330f, 28f) })
        {
            root.With(RecruitArt.Picture(RecruitArt.Sparkle, size, size, "Sparkle", out var sparkle).At(x, y));
            group.bgLight2.Add(sparkle);
        }
        return root.With(back.With(stars, face, quality, des), call);
    }

    static Node RankStars(List<PoliceDetail_RankIcon> icons)
    {
        var row = K.Row(4);
        row.Name = "RankStars";
        for (var i = 0; i < 5; i++)
        {
            var star = PoliceUI.Icon("star", 40, "Star_" + i);
            icons.Add(star.AddComponent(new PoliceDetail_RankIcon { rankIcon = star.GetComponent<Image>() }));
            row.With(star);
        }
        return row;
    }

    /// <summary>The welcome line for an officer who has just joined.</summary>
    public const string JoinedHeading = "Recruit_1001";

    /// <summary>Puts the line <paramref name="textID"/> over the officer in place of the welcome.</summary>
    public void SetHeading(string textID)
    {
        if (callText?.Node.GetComponent<LanguageTextComponent>() is { } text) text.LanguageID = textID;
    }

    public void SetData(string policeID)
    {
        var (row, quality, _) = RecruitArt.Officer(policeID);
        if (qualityText is not null)
        {
            qualityText.Text = quality is null ? "" : quality.Name.ToLanguage();
            qualityText.Color = RecruitArt.QualityColor(quality?.Color);
        }
        if (desText is not null) desText.Text = (row as PoliceCfgsItem)?.Des.ToLanguage() ?? "";
        if (bgLight1 is not null) bgLight1.Color = RecruitArt.QualityColor(quality?.ShopColor1);
        foreach (var light in bgLight2) light.Color = RecruitArt.QualityColor(quality?.ShopColor2);
        PoliceUI.SetSprite(hireBg, "Shop_Hire_Bg_" + (quality?.Lv ?? 1));
        sol_police?.SetData(policeID);
        ShowRank(row);
        Node.SetActive(true);
        Animate();
    }

    /// <summary>The rank the player holds the officer at, or the rank an officer joins at when not yet held.</summary>
    void ShowRank(IPolice_Base? row)
    {
        var (rank, entry) = PoliceDetail_RankIcon.ShownRank(row, GameDataMgr._PoliceUserData?.FindPoliceData(row?.id));
        PoliceDetail_RankIcon.ShowRow(rankStars, rank, row?.GetMaxRank() ?? 0, entry?.IconRes ?? "");
    }

    // The rays turn slowly for as long as the showcase stands; the officer springs in and the sparkles twinkle.
    void Animate()
    {
        if (bgLight1 is { } rays)
        {
            rays.Node.KillTweens(false);
            rays.Node.LocalEulerAngles = Vector3.Zero;
            rays.Node.TweenRotation(new Vector3(0, 0, -360), 12f, true).SetEase(Ease.Linear).SetLoops(-1);
        }
        if (sol_police?.Node is { } face)
        {
            face.KillTweens(false);
            face.LocalScale = new Vector3(0.6f);
            face.TweenScale(1f, 0.35f).SetEase(Ease.OutBack);
        }
        for (var i = 0; i < bgLight2.Count; i++)
        {
            var node = bgLight2[i].Node;
            node.KillTweens(false);
            node.LocalScale = new Vector3(0.4f);
            node.TweenScale(1.1f, 0.6f + 0.15f * i).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        }
    }

    public void Hide() => Node.SetActiveTry(false);
}
