using System.Globalization;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Audio.Fx;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Events;
using Bluelight.Game.Data;
using Bluelight.Game.Shell;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.Economy;

/// <summary>The pages of the main window; exactly one is current.</summary>
[Flags]
public enum EWindowMainPageType { None = 0, City = 1, Police = 2, Office = 4, IAPShop = 8, PoliceStation = 16 }

/// <summary>
/// The main game's frame: the bar of five page tabs, the player-level badge, the resource buttons and the wanted
/// corner of the city tab. Each tab shows its page as a window of its own in the back layer; leaving and entering a
/// page goes through one before- and one after-strategy per page.
/// </summary>
public sealed partial class Window_Main : WindowBase
{
    public Image? m_PPImg_LvIcon;
    public Label? m_PPTxt_PlayerLv;
    public FBtn_Money? m_FBtn_Money;
    public FBtn_ExpBook? m_FBtn_ExpBook;
    public FBtn_Diamond? m_FBtn_Diamond;
    public FBtn_Security? m_FBtn_Security;
    public UIButton? m_UIBtn_Police, m_UIBtn_PoliceStation, m_UIBtn_Office, m_UIBtn_IAPShop, m_UIBtn_City, m_UIBtn_Setting;
    public Node? m_Tran_PoliceUnlock, m_Tran_PoliceUp, m_Tran_PoliceDown, m_Tran_PoliceLock;
    public Node? m_Tran_PSUp, m_Tran_PSDown;
    public Node? m_Tran_OfficeUnlock, m_Tran_OfficeUp, m_Tran_OfficeDown, m_Tran_OfficeLock;
    public Node? m_Tran_IAPLock, m_Tran_IAPUnlock, m_Tran_IAPShopUp, m_Tran_IAPShopDown;
    public Node? m_Tran_CityUp, m_Tran_Down;
    public Node? m_Tran_City, m_Tran_Wanted;
    // The chosen tab's raised city picture, which gives way to the wanted face as the resting one does.
    Node? m_Tran_CityChosenPicture;
    public Node? m_PPImg_WantedClue, m_PPImg_WantedArrest, m_PPImg_WantedFalse;
    public Image? m_PPImg_WantedHeadIcon;
    public RawImage? m_RImg_WantedIcon;

    /// <summary>Which portrait the wanted corner shows.</summary>
    public enum EWantedHeadIcon { None = 0, Head = 1, HalfBody = 2 }

    public EWantedHeadIcon m_HeadIconShowType = EWantedHeadIcon.HalfBody;
    /// <summary>The part of the half-body picture the corner shows, as fractions of the picture: its head and shoulders.</summary>
    public RectF m_RImgRect = new(0.125f, 0.1f, 0.75f, 0.5f);

    /// <summary>The stars that burst from the level badge when the rank-up icon lands on it, and the flight's length.</summary>
    public Template? m_FlyFX = FlyFxTemplates.Get("FX_PlayerLvUp");
    public float m_FlyFXDur = 0.6f;
    Sequence? m_FlyPlayerLvUpIconSeq;
    /// <summary>The text the player level is written to: the number on the badge.</summary>
    public Label? playerLvTxt => m_PPTxt_PlayerLv;
    public Label? m_PPTxt_WantedFalse, m_PPTxt_WantedClue, m_PPTxt_WantedArrest;

    EWindowMainPageType m_CurPageType = EWindowMainPageType.None;
    public EWindowMainPageType curPageType => m_CurPageType;

    readonly Dictionary<EWindowMainPageType, PageBeforeStrategy<Window_Main>> m_BeforeStrategyDic = new()
    {
        [EWindowMainPageType.City] = new Window_Main_PageBeforeStrategy_City(),
        [EWindowMainPageType.Police] = new Window_Main_PageBeforeStrategy_Police(),
        [EWindowMainPageType.Office] = new Window_Main_PageBeforeStrategy_Office(),
        [EWindowMainPageType.IAPShop] = new Window_Main_PageBeforeStrategy_IAPShop(),
        [EWindowMainPageType.PoliceStation] = new Window_Main_PageBeforeStrategy_PoliceStation(),
    };

    readonly Dictionary<EWindowMainPageType, PageAfterStrategy<Window_Main, EWindowMainPageType>> m_AfterStrategyDic = new()
    {
        [EWindowMainPageType.City] = new Window_Main_PageAfterStrategy_City(),
        [EWindowMainPageType.Police] = new Window_Main_PageAfterStrategy_Police(),
        [EWindowMainPageType.Office] = new Window_Main_PageAfterStrategy_Office(),
        [EWindowMainPageType.IAPShop] = new Window_Main_PageAfterStrategy_IAPShop(),
        [EWindowMainPageType.PoliceStation] = new Window_Main_PageAfterStrategy_PoliceStation(),
    };

    /// <summary>Opens the wanted detail of the current wanted criminal; the wanted screens set it.</summary>
    public static Action<Player.WantedUserDataArgs> OpenWantedDetail { get => s_openWantedDetail.Value; set => s_openWantedDetail.Value = value; }
    static readonly Seam<Action<Player.WantedUserDataArgs>> s_openWantedDetail = new(w => PopMgr.Instance.OpenByName("Pop_WantedDetail", w));

    /// <summary>Opens the settings pop.</summary>
    public static Action OpenSetting { get => s_openSetting.Value; set => s_openSetting.Value = value; }
    static readonly Seam<Action> s_openSetting = new(() => PopMgr.Instance.OpenByName("Pop_Setting"));

    public static Window_Main? Open() => WindowMgr.Instance.OpenInFront<Window_Main>();

    public override void Init(object? data)
    {
        m_UIBtn_City.SetOnClick(OnUIBtn_CityClick);
        m_UIBtn_Police.SetOnClick(OnUIBtn_PoliceClick);
        m_UIBtn_IAPShop.SetOnClick(OnUIBtn_IAPShopClick);
        m_UIBtn_Office.SetOnClick(OnUIBtn_OfficeClick);
        m_UIBtn_PoliceStation.SetOnClick(OnUIBtn_PoliceStationClick);
        m_UIBtn_Setting.SetOnClick(Btn_Setting);
        MEventCentre.AddListener(this, MEventType.OnPlayerLvChanged_NoArgs, RefreshPlayerLv);
        foreach (var type in new[] { MEventType.OnStartNewWanted_Args, MEventType.OnWantedDealCaseCountChanged_Args,
                     MEventType.OnWantedPassInquiry_Args, MEventType.OnCompleteWanted_Args, MEventType.OnSureGangsMeb_Args })
            MEventCentre.AddListener<OnCommonStringArgs>(this, type, _ => RefreshUI_Wanted());
        MEventCentre.AddListener<OnCommonStringArgs>(this, MEventType.OnSystemUnlockArgs, a => { if (a.msg == SysID.Sys_Wanted) RefreshUI_Wanted(); });
        RegisterFlyTargets();
    }

    public override void OnOpen(object? data) => ChangeCurPage(EWindowMainPageType.City);

    public override void RefreshUI(object? data)
    {
        RefreshPlayerLv();
    }

    public override void OnRecycled() => LetGo();

    // A window destroyed without being recycled (a restart destroys every screen without its hooks) must still leave
    // the launch's listeners and the rewards' targets: kept there, each old window stayed, with the city page in it
    // and the town that page floats over.
    void LetGo()
    {
        MEventCentre.RemoveListener(this);
        UIFlyFx.m_DefaultFlyFXTargetL.RemoveAll(t => t.RTran is not { } rt || !rt.IsAlive() || rt.Node.IsDescendantOf(Node));
    }

    // Rewards fly to the counters of this window.
    void RegisterFlyTargets()
    {
        void Add(DefaultFlyFXTarget.EDefaultFlyFXTarget kind, Component? counter)
        {
            if (counter?.Node.Find("Icon")?.GetComponent<RectTransform>() is { } rt)
                UIFlyFx.m_DefaultFlyFXTargetL.Insert(0, new DefaultFlyFXTarget { Target = kind, RTran = rt });
        }
        Add(DefaultFlyFXTarget.EDefaultFlyFXTarget.Money, m_FBtn_Money);
        Add(DefaultFlyFXTarget.EDefaultFlyFXTarget.Diamond, m_FBtn_Diamond);
        Add(DefaultFlyFXTarget.EDefaultFlyFXTarget.ExpBook, m_FBtn_ExpBook);
        Add(DefaultFlyFXTarget.EDefaultFlyFXTarget.Security, m_FBtn_Security);
        // The bag and recruitment have no counter of their own: both are rooms of the office, so the goods kept in the
        // bag and the recruitment tickets fly to its tab rather than off the screen.
        if (m_UIBtn_Office?.Node.Find("Up/Picture")?.GetComponent<RectTransform>() is { } office)
            foreach (var kind in new[] { DefaultFlyFXTarget.EDefaultFlyFXTarget.Bag, DefaultFlyFXTarget.EDefaultFlyFXTarget.Recruit })
                UIFlyFx.m_DefaultFlyFXTargetL.Insert(0, new DefaultFlyFXTarget { Target = kind, RTran = office });
    }

    void RefreshPlayerLv()
    {
        if (playerLvTxt is not null)
            playerLvTxt.Text = (GameDataMgr._CityUserData?.GetNowPlayerLv() ?? 1).ToString(CultureInfo.InvariantCulture);
        RefreshUI_Wanted();
    }

    public void SetCurPageType(EWindowMainPageType page) => m_CurPageType = page;

    /// <summary>Flies <paramref name="target"/> (the rank-up pop's icon) into the level badge, shrinking it to the
    /// badge's size, then bursts stars there for two seconds.</summary>
    public void FlyPlayerUpLvFX(RectTransform target)
    {
        if (m_PPImg_LvIcon is not { } badge || World is null) return;
        m_FlyPlayerLvUpIconSeq?.Kill();
        var width = target.Rect.W;
        var scale = width > 0 ? badge.RectTransform.Rect.W / width : 1;
        m_FlyPlayerLvUpIconSeq = World.Tweens.Sequence()
            .Append(target.Node.TweenPosition(badge.Node.Position, m_FlyFXDur).SetEase(Ease.Linear))
            .Join(target.Node.TweenScale(new System.Numerics.Vector3(scale), m_FlyFXDur).SetEase(Ease.Linear))
            .AppendCallback(() =>
            {
                if (m_FlyFX is null || !Node.IsAlive()) return;
                var burst = m_FlyFX.Instantiate(Node);
                burst.SetActive(true);
                burst.Position = badge.Node.Position;
                Bluelight.Engine.Node.Destroy(burst, 2f);
            });
    }

    protected override void OnDestroy()
    {
        m_FlyPlayerLvUpIconSeq?.Kill();
        LetGo();
        base.OnDestroy();
    }

    /// <summary>Leaves the current page through its before-strategy and enters the target through its after-strategy.</summary>
    public void ChangeCurPage(EWindowMainPageType target)
    {
        if (target == m_CurPageType) return;
        PageSwitch.Change(this, m_CurPageType, target, m_BeforeStrategyDic, m_AfterStrategyDic, SetCurPageType);
    }

    public void OnUIBtn_CityClick()
    {
        if (m_CurPageType != EWindowMainPageType.City)
        {
            ChangeCurPage(EWindowMainPageType.City);
            return;
        }
        if (SystemUnlockHelper.CheckIsUnlock(SysID.Sys_Wanted, false) && GameDataMgr._WantedUserData?.GetCurWantedData() is { } wanted)
            OpenWantedDetail(wanted);
    }

    public void OnUIBtn_PoliceClick() => ChangeIfUnlocked(SysID.Sys_Police, EWindowMainPageType.Police);
    public void OnUIBtn_IAPShopClick() => ChangeIfUnlocked(SysID.Sys_IAPShop, EWindowMainPageType.IAPShop);
    public void OnUIBtn_OfficeClick() => ChangeIfUnlocked(SysID.Sys_Office, EWindowMainPageType.Office);
    public void OnUIBtn_PoliceStationClick() => ChangeCurPage(EWindowMainPageType.PoliceStation);
    public void Btn_Setting() => OpenSetting();

    void ChangeIfUnlocked(string system, EWindowMainPageType page)
    {
        if (SystemUnlockHelper.CheckIsUnlock(system, true)) ChangeCurPage(page);
    }
}
