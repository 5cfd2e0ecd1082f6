using Engine.UI;

namespace Quorvel.UI.Screens;

/// <summary>A screen the back action may close, the way its own close button does.</summary>
public interface IClosableScreen
{
    bool IsShowing { get; }

    /// <summary>The canvas the screen is drawn on, which tells which showing screen is on top; null without a view.</summary>
    Canvas? Canvas { get; }

    /// <summary>Runs the handler of the screen's close (or stay) button.</summary>
    void CloseByBack();
}
