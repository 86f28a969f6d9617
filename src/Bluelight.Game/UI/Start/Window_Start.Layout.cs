using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;

namespace Bluelight.Game.UI;

// The title screen's tree: a police-blue sky, the shield and the game's name in the upper half, the green start
// button with its pulsing invitation below, the tip on a dark pill and the version at the bottom.
public sealed partial class Window_Start
{
    public static readonly Template Template = new(nameof(Window_Start), Build);

    static Node Build()
    {
        var root = UIBuild.Fill(null, nameof(Window_Start));
        var window = root.AddComponent(new Window_Start { m_WindowGroup = root.AddComponent(new CanvasGroup()) });
        root.AddComponent(new Image { Color = UIBuild.PoliceBlue });
        var tapAnywhere = root.AddComponent(new Button { PressedScale = Vector2.One });
        tapAnywhere.OnClick.AddListener(window.Btn_StartGame);

        var haze = UIBuild.Rect(root, "Haze", new Vector2(640, 560), new Vector2(0, -290));
        haze.AddComponent(new Image { Color = UIBuild.Navy with { A = 0.35f }, RaycastTarget = false });

        UIBuild.Art(UIBuild.Rect(root, "Shield", new Vector2(220, 244), new Vector2(0, 300)), "icons/shield_badge").RaycastTarget = false;
        UIBuild.Text(root, "Title", new Vector2(600, 120), new Vector2(0, 110), 96).Text = "BLUELIGHT";
        var subtitle = UIBuild.Text(root, "Subtitle", new Vector2(560, 50), new Vector2(0, 40), 34);
        subtitle.Node.AddComponent(new LanguageText("Window_Start_1003"));

        var (start, startLabel) = UIBuild.Button(root, "Start", "button_green", new Vector2(300, 104), new Vector2(0, -200), 44);
        start.OnClick.AddListener(window.Btn_StartGame);
        startLabel.Node.AddComponent(new LanguageText("Window_Start_1002"));

        window.m_StartText = UIBuild.Text(root, "StartWords", new Vector2(480, 50), new Vector2(0, -300), 30).Node;
        window.m_StartText.AddComponent(new LanguageText("Window_Start_1001"));
        window.m_StartText.SetActive(false);

        window.m_GameTips = UIBuild.Rect(root, "Tips", new Vector2(580, 88), new Vector2(0, -440));
        UIBuild.Art(window.m_GameTips, "pill_dark").RaycastTarget = false;
        window.m_GameTipsText = UIBuild.Text(window.m_GameTips, "Text", new Vector2(540, 72), Vector2.Zero, 24);
        window.m_GameTipsText.OutlineWidth = 0;

        window.m_PPTxt_Ver = UIBuild.Text(root, "Version", new Vector2(300, 36), new Vector2(150, -540), 20);
        window.m_PPTxt_Ver.Alignment = TextAlign.MiddleRight;
        return root;
    }

    const string AgeTipText =
        "1）本游戏是一款模拟经营游戏，适用于年满12周岁及以上的用户，建议未成年人在家长监护下使用游戏产品。\n\n" +
        "2）本游戏故事背景运用现实题材改编。游戏主要画面为卡通风格，画面真实具有代入感。游戏内配乐丰富，含有极具特色的配乐及音效。游戏内动作画面元素为虚构内容，不会与现实生活相混淆。\n\n" +
        "3）根据国家相关要求，游戏中有用户实名认证系统，未涌过实名认证的用户不可进入游戏；认证为未成年人的用户除周五、周六、周日及法定节假日每日20时至21时外其他时间均不可进入游戏。\n\n" +
        "4）本游戏以现实背景为创作主题，旨在玩家在游戏中体验经营的乐趣，打造良好的游戏体验。";
}
