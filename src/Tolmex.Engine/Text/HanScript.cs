namespace Tolmex.Engine.Text;

/// <summary>Which forms to use for the characters that both Chinese scripts share.</summary>
public enum HanScript
{
    Simplified,
    Traditional,
}
