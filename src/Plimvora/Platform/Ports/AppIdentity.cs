namespace Plimvora.Platform.Ports;

/// <summary>Who the game is to the stores and the system, the same on every device.</summary>
public static class AppIdentity
{
    /// <summary>The application identifier, also the <c>id</c> of the store page's address.</summary>
    public const string Identifier = "com.quorvel.plimvora";
}
