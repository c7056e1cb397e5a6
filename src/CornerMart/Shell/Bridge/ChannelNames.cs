namespace CornerMart;

/// <summary>The channel names the game tells apart; any other name is a channel with none of their special cases.</summary>
public static class ChannelNames
{
    /// <summary>The "oppo" store.</summary>
    public const string Oppo = "oppo";

    /// <summary>The "vivo" store.</summary>
    public const string Vivo = "vivo";

    /// <summary>The "hw" store.</summary>
    public const string Hw = "hw";

    /// <summary>The "hwedu" store.</summary>
    public const string HwEdu = "hwedu";

    /// <summary>Builds for abroad.</summary>
    public const string Overseas = "overseas";

    /// <summary>No channel (also the bridge's answer in test mode).</summary>
    public const string None = "none";
}
