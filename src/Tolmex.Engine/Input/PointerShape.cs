namespace Tolmex.Engine.Input;

/// <summary>The look of the mouse pointer.</summary>
public enum PointerShape
{
    Arrow,
    Hand,
    Text,
}
