namespace CornerMart;

/// <summary>The tutorial's steps in order, each named by the action that ends it.</summary>
internal static class TutorialStep
{
    /// <summary>The joystick is dragged.</summary>
    public const int Walk = 0;

    /// <summary>The view is turned with the look gesture.</summary>
    public const int LookAround = 1;

    /// <summary>The delivered box is picked up.</summary>
    public const int PickUpBox = 2;

    /// <summary>The box is emptied into a shelf layer.</summary>
    public const int FillLayer = 3;

    /// <summary>The layer's price panel opens.</summary>
    public const int OpenPricePanel = 4;

    /// <summary>The price slider is moved.</summary>
    public const int MovePriceSlider = 5;

    /// <summary>The price is confirmed on the layer.</summary>
    public const int ConfirmPrice = 6;

    /// <summary>The board opens the store.</summary>
    public const int OpenStore = 7;

    /// <summary>The glide to the terminal ends.</summary>
    public const int ReachTerminal = 8;

    /// <summary>Goods are bought at the terminal.</summary>
    public const int BuyGoods = 9;

    /// <summary>The terminal is left.</summary>
    public const int LeaveTerminal = 10;

    /// <summary>The glide to the counter ends.</summary>
    public const int ReachCounter = 11;

    /// <summary>The tutorial customer has paid for the last of its goods; ending it completes the tutorial.</summary>
    public const int ServeCustomer = 12;
}
