using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Widgets;
using K = Bluelight.Game.UI.Kit.Kit;

namespace Bluelight.Game.UI.Recruit;

/// <summary>
/// Presents officers just obtained, one showcase a tap, and closes after the last; recruitment by debris, gifts,
/// sign-in and wanted arrests open it, and the tutorial waits for its button.
/// </summary>
public sealed class Pop_NewPolice : PopBase
{
    public static string templateName => "PopUI";

    public static readonly Template Template = new(nameof(Pop_NewPolice), Build);

    public UIButton? m_Btn;
    public ShopPoliceNewGroup? m_PoliceNew;
    public List<string> m_PoliceIDL = new();
    public int m_Index;
    Action? m_OnCloseCall;

    public UIButton? btn => m_Btn;

    static Node Build()
    {
        var root = K.Box(nameof(Pop_NewPolice), 0, 0).Fill();
        var pop = root.AddComponent(new Pop_NewPolice());
        var group = ShopPoliceNewGroup.Build().At(0, 60);
        pop.m_PoliceNew = group.GetComponent<ShopPoliceNewGroup>();
        var button = K.Button(ButtonKind.Confirm, "Recruit_1002", 280, 96, out pop.m_Btn).Anchored(Anchor.Bottom).At(0, 120);
        button.Name = "Btn_Ok";
        pop.m_PopOpenTweenNode = group;
        return root.With(K.Backdrop(new Color(0.06f, 0.1f, 0.2f, 0.82f), "Dim"), group, button);
    }

    public static Pop_NewPolice? Open(List<string> policeIDs) => PopMgr.Instance.Open<Pop_NewPolice>(policeIDs, true);

    public Pop_NewPolice SetOnCloseCall(Action? action)
    {
        m_OnCloseCall = action;
        return this;
    }

    /// <summary>
    /// Heads the showcase with <paramref name="textID"/> instead of the welcome, for an officer the player already
    /// had (the arrest lesson presents the chief's own officer); the next opening welcomes again.
    /// </summary>
    public Pop_NewPolice SetHeading(string textID)
    {
        m_PoliceNew?.SetHeading(textID);
        return this;
    }

    public override void Init(object? data) => m_Btn.SetOnClick(OnBtnClick);

    public override void OnOpen(object? data)
    {
        base.OnOpen(data);
        m_Index = 0;
        m_PoliceIDL = data as List<string> ?? new();
        m_PoliceNew?.SetHeading(ShopPoliceNewGroup.JoinedHeading);
    }

    public override void RefreshUI(object? data)
    {
        if (m_Index >= 0 && m_Index < m_PoliceIDL.Count) m_PoliceNew?.SetData(m_PoliceIDL[m_Index]);
        else m_PoliceNew?.Hide();
    }

    void OnBtnClick()
    {
        if (m_Index + 1 < m_PoliceIDL.Count)
        {
            m_Index++;
            RefreshUI(null);
            return;
        }
        Close();
    }

    public override void Close()
    {
        var call = m_OnCloseCall;
        base.Close();
        call?.Invoke();
    }
}
