namespace Tolmex.App.UiKit;

/// <summary>A scroll view in the game's look.</summary>
public class ScrollPane : ScrollView
{
    public ScrollPane()
    {
        Thumb = Theme.Boxes.ScrollThumb;
        Padding = 12;
    }
}
