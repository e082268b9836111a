namespace Tolmex.Engine.Text;

/// <summary>The weights of the text face, and the serif face of titles.</summary>
public enum FontFace
{
    Regular,
    SemiBold,
    Bold,
    Title,
}
