/*
 * Builds the career help panel, set to start inactive and off screen: a press blocker, the
 * background, title and text, a row of pins that explains the map's symbols, and a close button.
 * Its texts are registered through Caption and ButtonCaption, and the help label and the tweener
 * are stored on the MenuCareerManager, whose handler takes the close press. The legend table alone
 * decides the number of pins, and their spacing follows from its length.
 */
using Velorun.Core.Enums;
using Velorun.Core.Panels;
using Velorun.Engine;
using Velorun.Engine.UI;

namespace Velorun.Menus.Career;

public static partial class CareerPageBuilder
{
    private const int HelpWidth = 840, HelpHeight = 540;

    /// <summary>Type size of the help text, and the room it has above the pin legend (smaller type when a language needs more).</summary>
    public const int HelpTextSize = 24, HelpTextMinSize = 16;
    /// <summary>
    /// The text starts at y 170 and so ends at -60, 70 units above the pin tips; a pin taller than
    /// 70 would reach into its box.
    /// </summary>
    public const float HelpTextRoom = 230f;

    /// <summary>Tip of the legend's pins.</summary>
    private const float LegendY = -130f;

    // The pin legend of the help panel: sprite and caption key.
    private static readonly (string sprite, string key)[] legend =
    {
        ("ReadyEasy", CareerPageTexts.Easy),
        ("ReadyNormal", CareerPageTexts.Normal),
        ("ReadyHard", CareerPageTexts.Hard),
        ("Completed", CareerPageTexts.Completed),
        ("CompletedWithStar", CareerPageTexts.BonusEarned),
        ("LockedNormal", CareerPageTexts.Locked),
    };

    private static void BuildHelp(MenuCareerManager page, Transform root, int depth)
    {
        var go = UIRoot.AddChild(root, "PanelCareerHelp");
        go.AddComponent<UIPanel>().depth = depth;
        var t = go.transform;
        // Takes every press while the help shows, so the map below cannot be used through it.
        UIRoot.AddChild<UIInputBlocker>(t, "Blocker").depth = -10;
        UIFactory.Sprite(t, "Fill", "PanelWhite", 0f, 0f, HelpWidth, HelpHeight, new Color(0.10f, 0.12f, 0.17f), UISprite.Type.Sliced).depth = 0;
        UIFactory.Panel(t, "Bg", 0f, 0f, HelpWidth, HelpHeight).depth = 1;

        var title = Caption(page, t, "LblTitle", CareerPageTexts.HelpTitle, 40, 0f, HelpHeight * 0.5f - 50f, Accent, true).FitTo(HelpWidth - 200, 52);
        title.depth = 2;
        var text = Caption(page, t, "LblText", CareerPageTexts.HelpText, HelpTextSize, -HelpWidth * 0.5f + 50f, HelpHeight * 0.5f - 100f, Color.white, false);
        text.pivot = UIWidget.Pivot.TopLeft;
        text.FitTo(HelpWidth - 100, (int)HelpTextRoom);
        text.minFontSize = HelpTextMinSize;
        text.spacingY = 6f;
        text.depth = 2;
        page.helpText = text;

        // Six entries give 720 / 5 = 144 units, with pins from x -360 to 360. The table needs at
        // least two entries, as one would make the step infinite.
        float step = (HelpWidth - 120f) / (legend.Length - 1);
        for (int i = 0; i < legend.Length; i++)
        {
            float x = -HelpWidth * 0.5f + 60f + i * step;
            var pin = UIFactory.Sprite(t, "Legend" + i, legend[i].sprite, x, LegendY, PinWidth, PinHeight);
            pin.pivot = UIWidget.Pivot.Bottom;
            pin.depth = 2;
            var caption = Caption(page, t, "LegendCaption" + i, legend[i].key, 20, x, LegendY - 34f, CaptionGrey, true).FitTo((int)step - 8, 50);
            caption.depth = 2;
        }

        var close = UIFactory.Button(t, "BtnClose", " ", 0f, -HelpHeight * 0.5f + 60f, 240, 68, Accent, page.OnCareerHelpCloseClicked, 28);
        // Raised above the backgrounds at 0 and 1 and the texts at 2, with the label one above its
        // plate.
        close.GetComponent<UISprite>()!.depth = 3;
        close.transform.Find("Label")!.gameObject.GetComponent<UILabel>()!.depth = 4;
        ButtonCaption(page, close, CareerPageTexts.Close);

        var tween = go.AddComponent<MenuItemTweener>();
        tween.screenOrientation = ScreenOrientation.Bottom;
        // Half the screen height plus half the panel's puts its top edge right at the screen's
        // bottom edge, and 20 more clears it; a screen height of 720 would give 650.
        tween.moveUpVec = new System.Numerics.Vector3(0f, (UIRoot.manualHeight + HelpHeight) * 0.5f + 20f, 0f);
        tween.startOutside = true;
        tween.startDeactive = true;
        page.panelCareerHelpTweener = tween;
    }
}
