namespace Tolmex.Engine.Input;

/// <summary>A node that takes the keyboard when pressed.</summary>
internal interface ITextTarget
{
    void OnFocusChanged(bool hasFocus);

    void OnText(string text);

    void OnComposition(string text);

    /// <summary>Answers whether the key was used.</summary>
    bool OnKey(Key key, bool shift);
}
