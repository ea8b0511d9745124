using Tolvane.Engine.Graphics;
using Tolvane.Engine.Ui;

namespace Tolvane.Game.Ui.Hud;

/// <summary>Keeps the HUD inside the screen's safe area, while the two bars reach on to the edges behind a notch.</summary>
sealed class SafeAreaFrame(HudLayout layout, Panel panel)
{
    const float TopBarHeight = 104, TopBarPadding = 22;
    const float SideBarWidth = 320, SideBarPadding = 14;

    /// <summary>
    /// Units across the safe area below which a notice, centred over the map, may reach under the map panel: a "narrow" screen.
    /// </summary>
    const float WideEnough = 1760;

    readonly Style area = layout.SafeArea.Style;
    readonly Style topBar = layout["top-bar"].Style;
    readonly Style sideBar = layout["side-bar"].Style;

    public void Update(bool playing, Rect safeArea)
    {
        area.Displayed = playing;

        var (left, top, right, bottom) = panel.InsetsOf(safeArea);
        (area.Left, area.Top, area.Right, area.Bottom) = (left, top, right, bottom);
        layout.SafeArea.SetClass("narrow", panel.Size.X - left - right < WideEnough);

        (topBar.Left, topBar.Top, topBar.Right, topBar.Height) = (-left, -top, -right, top + TopBarHeight);
        (topBar.PaddingLeft, topBar.PaddingTop, topBar.PaddingRight) = (left + TopBarPadding, top, right + SideBarPadding);

        (sideBar.Top, sideBar.Right, sideBar.Bottom, sideBar.Width) = (-top, -right, -bottom, right + SideBarWidth);
        sideBar.PaddingTop = top + SideBarPadding;
        sideBar.PaddingRight = right + SideBarPadding;
        sideBar.PaddingBottom = bottom + SideBarPadding;
    }
}
