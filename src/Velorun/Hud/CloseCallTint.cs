namespace Velorun.Hud;

/// <summary>The HUD's colour of a close-call text: the plain pass, the doubled or career pass, the wheelie pass.</summary>
public enum CloseCallTint
{
    Orange, Green, Wheelie,
}
