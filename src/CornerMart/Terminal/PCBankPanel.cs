using CornerMart.Platform;

namespace CornerMart;

/// <summary>The terminal's money page: each of its buttons offers a video for the amount it passes.</summary>
public sealed class PCBankPanel : Behaviour
{
    /// <summary>The money offer of <paramref name="num"/>, granted once the video has earned it.</summary>
    public void GetMoney(float num) => VideoManager.OfferMoney(num);
}
