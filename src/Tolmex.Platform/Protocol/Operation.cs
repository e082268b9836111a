namespace Tolmex.Platform.Protocol;

/// <summary>What a <see cref="ClientFrame"/> asks for. The numbers travel, so add new operations at the end.</summary>
public enum Operation
{
    Ping,
    Call,
    Resume,
    SignInAnonymously,
    SignIn,
    Link,
    SignOut,
    Register,
    LogIn,
    ListenToValue,
    ListenToChildren,
    StopListening,
    Set,
    SetOnDisconnect,
}
