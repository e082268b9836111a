namespace Tolmex.Platform.Links;

/// <summary>Hands web pages and mail addresses to the programs of the system.</summary>
public interface ISystemLinks
{
    /// <summary>For a device that opens nothing.</summary>
    static readonly ISystemLinks None = new NoSystemLinks();

    /// <summary>Answers whether the system took the address. Only web and mail addresses are passed on.</summary>
    bool Open(Uri address);

    private sealed class NoSystemLinks : ISystemLinks
    {
        public bool Open(Uri address) => false;
    }
}
