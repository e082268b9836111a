using Tolmex.Art;
using Tolmex.Engine.Layout;
using Tolmex.Engine.Scenes;
using Tolmex.Engine.Widgets;

namespace Tolmex.Desktop;

/// <summary>What the window shows until the backend is up and the game's own first scene takes over.</summary>
internal sealed class SplashScene : Scene
{
    public SplashScene()
    {
        Add(new Image(Pictures.Find("splash")) { Width = Length.Fill, Height = Length.Fill, Fit = ImageFit.Cover });
        Add(new Image(Pictures.Find("logo")));
    }
}
