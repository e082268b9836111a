namespace Tolmex.Backend.Tests.Fixture;

/// <summary>Runs a test class against the real server over loopback: <c>class XOverServer : XTests, IOverServer;</c></summary>
public interface IOverServer;
