namespace Tolmex.App.UiKit;

/// <summary>The outcome of a guess, as a round mark.</summary>
public sealed class ResultImageController(float size = 64) : Image(null, size)
{
    public enum Result { Right, Wrong, Neutral }

    public void ShowResult(Result result) => Picture = Pictures.Find($"mark-{result.ToString().ToLowerInvariant()}") ?? Picture;
}
