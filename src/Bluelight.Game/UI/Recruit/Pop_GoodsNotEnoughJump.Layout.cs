using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Guide;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Police;
using Bluelight.Game.UI.Widgets;
using K = Bluelight.Game.UI.Kit.Kit;

namespace Bluelight.Game.UI.Recruit;

// What is missing on a pill under the title, then the ways to get more as a column of wide buttons, each with its
// icon; a way that is closed for now lies under a grey veil with a lock.
public sealed partial class Pop_GoodsNotEnoughJump
{
    public static readonly Template Template = new(nameof(Pop_GoodsNotEnoughJump), Build);

    const string AdDiamond = "JumpToShopADGetDiamond", AdTicket = "JumpToShopADGetRaffleticket", Cash = "JumpToShopCash",
        DiamondPack = "JumpToIAPShop1001", TicketPack = "JumpToIAPShop5001", ExpPack = "JumpToIAPShop6001",
        TrainStore = "JumpToTrainClimbStoreEXPBook", DeaLottery = "JumpToDeaLottery", DeaEntry = "JumpToDeaEntry";
    const float W = 540, Inner = W - 2 * Theme.Padding, WordsW = Inner - 140, NoteH = 26;

    static Node Build()
    {
        var root = K.Box(nameof(Pop_GoodsNotEnoughJump), 0, 0).Fill();
        var pop = root.AddComponent(new Pop_GoodsNotEnoughJump());
        var missing = K.Sprite("NotEnough", "pill_dark", Inner, 64).With(
            PoliceUI.RichLine("NotEnoughValue", Inner - 30, 52, Theme.Heading, TextStyle.OnColor, out pop.m_ImgTxt_NotEnoughValue!));
        var ways = K.Column(12);
        ways.Name = "Ways";
        Way(pop, ways, TrainStore, "exp_book", "Pop_GoodsNotEnoughJump_1011", EJumpType.JumpToTrainClimbStoreEXPBook, "1");
        Way(pop, ways, AdTicket, "ad_standin", "Pop_GoodsNotEnoughJump_1007", EJumpType.JumpToShopSupply, "1", "ShopExc_2");
        Way(pop, ways, AdDiamond, "ad_standin", "Pop_GoodsNotEnoughJump_1006", EJumpType.JumpToShopSupply, "1", "ShopExc_1");
        Way(pop, ways, Cash, "cash", "Pop_GoodsNotEnoughJump_1008", EJumpType.JumpToShopCash, "1", "ExcMoney_1001");
        Way(pop, ways, DiamondPack, "gem", "Pop_GoodsNotEnoughJump_1009", EJumpType.JumpToIAPShopDiamond, "1", "1001");
        Way(pop, ways, TicketPack, "ticket_gold", "Pop_GoodsNotEnoughJump_1010", EJumpType.JumpToIAPShopGift, "1", "5001");
        pop.m_PPTxt_JumpToIAPShop6001 = Way(pop, ways, ExpPack, "exp_folder", "", null);
        Way(pop, ways, DeaLottery, "ticket_event", "Pop_GoodsNotEnoughJump_1012", EJumpType.JumpToDeaShopLottery, "1", DeDrug.DeDrugJumps.CardLottery);
        Way(pop, ways, DeaEntry, "trophy", "Pop_GoodsNotEnoughJump_1013", EJumpType.JumpToDeaEntry);
        pop.NameWays();
        var body = K.Column(16, missing, K.Text("Pop_GoodsNotEnoughJump_1017", Inner, 36, Theme.Body, TextStyle.Muted), ways)
            .Anchored(Anchor.Top).At(0, -8);
        var frame = K.DialogFrame("Pop_GoodsNotEnoughJump_1001", W, 470, out pop.m_UIBtn_Close, body);
        pop.m_PopOpenTweenNode = frame;
        return root.With(frame);
    }

    // The ways' buttons and masks under their own names as well.
    void NameWays()
    {
        (UIButton?, Image?) Of(string key) =>
            m_Jumps.TryGetValue(key, out var way) ? (way.button.GetComponent<UIButton>(), way.mask.GetComponent<Image>()) : (null, null);
        (m_UIBtn_JumpToTrainClimbStoreEXPBook, m_PPImg_JumpToTrainClimbStoreEXPBookMask) = Of(TrainStore);
        (m_UIBtn_JumpToShopADGetRaffleticket, m_PPImg_JumpToShopADGetRaffleticketMask) = Of(AdTicket);
        (m_UIBtn_JumpToShopADGetDiamond, m_PPImg_JumpToShopADGetDiamondMask) = Of(AdDiamond);
        (m_UIBtn_JumpToShopCash, m_PPImg_JumpToShopCashMask) = Of(Cash);
        (m_UIBtn_JumpToIAPShop1001, m_PPImg_JumpToIAPShop1001Mask) = Of(DiamondPack);
        (m_UIBtn_JumpToIAPShop5001, m_PPImg_JumpToIAPShop5001Mask) = Of(TicketPack);
        (m_UIBtn_JumpToIAPShop6001, m_PPImg_JumpToIAPShop6001Mask) = Of(ExpPack);
        (m_UIBtn_JumpToDeaLottery, m_PPImg_JumpToDeaLotteryMask) = Of(DeaLottery);
        (m_UIBtn_JumpToDeaEntry, m_PPImg_JumpToDeaEntryMask) = Of(DeaEntry);
    }

    // One way to get more: a wide button with its icon and text, a jump when it has one, and its grey veil.
    static Label? Way(Pop_GoodsNotEnoughJump pop, Node ways, string key, string icon, string textId, EJumpType? jump, params string[] values)
    {
        // Packs are sold for real money, which this build does not take; their veil says so on a line under the
        // pack's name, so that a long name and the note never share a line.
        // The training store is closed until the player's level opens it; its veil says which level.
        // The room for that line is kept only while the veil is down: an open way's name stands level with its icon.
        var pack = key is DiamondPack or TicketPack or ExpPack;
        var noted = pack || key is TrainStore;
        var text = textId.Length > 0
            ? K.Text(textId, WordsW, noted ? 40 : 48, Theme.Heading, TextStyle.OnColor, TextAlign.MiddleLeft)
            : K.Literal("", WordsW, noted ? 40 : 48, Theme.Heading, TextStyle.OnColor, TextAlign.MiddleLeft);
        var room = noted ? K.Box("NoteRoom", WordsW, NoteH).Hidden() : null;
        var words = room is not null ? K.Column(0, text, room) : text;
        var button = K.ButtonWith(ButtonKind.Plain, "Btn_" + key, Inner, 84, out var uiButton, PoliceUI.Icon(icon, 56), words);
        if (jump is { } type) button.AddComponent(new JumpBtn { m_JumpType = type, m_JumpArgs = [.. values], m_UIBtn = uiButton, m_JumpCloseAllPop = true });
        // The lock stands on the way's icon, so a long name ("Watch an ad for diamonds") keeps the button's width.
        var faceLeft = (Inner - (56 + 8 + WordsW)) / 2;
        var mask = K.Sprite("Mask", "pill_dark", Inner, 84, new Color(0.3f, 0.34f, 0.42f, 0.75f)).With(K.Icon("lock", 48).Anchored(Anchor.Left).At(faceLeft + 4, 4));
        if (noted)
        {
            // The face's row is centred a little above the middle; the note fills the room left under the name.
            var bottom = (84 - (40 + NoteH)) / 2f + 4;
            var note = pack
                ? K.Text("Pop_GoodsNotEnoughJump_1018", WordsW, NoteH, Theme.Small, TextStyle.OnColor, TextAlign.MiddleLeft)
                : K.Literal("", WordsW, NoteH, Theme.Small, TextStyle.OnColor, TextAlign.MiddleLeft).BindTo(out pop.m_PPTxt_TrainStoreLock);
            note.Name = "Note";
            mask.With(note.Anchored(Anchor.BottomLeft).At(faceLeft + 56 + 8, bottom));
        }
        mask.GetComponent<Image>()!.RaycastTarget = true;
        button.With(mask.Hidden());
        ways.With(button.Prefer(Inner, 84).Hidden());
        pop.m_Jumps[key] = (button, mask);
        if (room is not null) pop.m_NoteRooms[key] = room;
        return text.GetComponent<Label>();
    }
}
