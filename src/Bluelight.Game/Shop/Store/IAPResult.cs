namespace Bluelight.Game.Services;

/// <summary>
/// The outcome of one purchase, built by fixed rules: a success carries the product's amount, a failure a kind and a
/// message. Handed to callbacks and kept by whoever receives it, so two results are told apart by identity.
/// </summary>
public sealed class IAPResult
{
    public enum ErrorType
    {
        None = 0,
        Not_Init = 1,
        User_Canceled = 2,
        TimeOut = 3,
        Other = 4,
        BILLING_UNAVAILABLE = 5,
    }

    /// <summary>The catalogue ID of the product.</summary>
    public int ID;
    /// <summary>The item's amount on success, 0 otherwise.</summary>
    public int BuyNum;
    /// <summary>Carried for callers; the purchase flow leaves it 0.</summary>
    public int code;
    public string? errorMsg;
    public ErrorType errorType;
    /// <summary>The catalogue item of <see cref="ID"/>; none when the catalogue lacks it.</summary>
    public IAPItem? iapItem;
    /// <summary>The store's order this result delivers, when it delivers one; the store keeps it open until the game
    /// says it granted the purchase (<see cref="IAPManager.ConfirmDelivered"/>).</summary>
    public string? OrderID;

    public bool isSuc => errorType == ErrorType.None && string.IsNullOrEmpty(errorMsg);

    /// <summary>An empty result: no kind, no message, no item.</summary>
    public IAPResult() { }

    /// <summary>A success for the product <paramref name="id"/>; a product that the catalogue lacks makes it a failure.</summary>
    public IAPResult(int id) => Create(id, true);

    /// <summary>A failure of a kind, with that kind's fixed message.</summary>
    public IAPResult(int id, ErrorType kind)
    {
        errorType = kind;
        errorMsg = kind switch
        {
            ErrorType.Not_Init => "内购未初始化成功",
            ErrorType.User_Canceled => "用户取消购买",
            ErrorType.TimeOut => "购买超时,自动取消",
            _ => "未知错误",
        };
        Create(id, false);
    }

    /// <summary>A failure by the store's reason text, which is kept as the message.</summary>
    public IAPResult(int id, string reason)
    {
        errorType = reason switch
        {
            "USER_CANCELED" => ErrorType.User_Canceled,
            "BILLING_UNAVAILABLE" => ErrorType.BILLING_UNAVAILABLE,
            _ => ErrorType.Other,
        };
        errorMsg = reason;
        Create(id, false);
    }

    // Ties the result to the loaded catalogue's item. A success for a product the catalogue does not know is
    // delivered as a failure, so nothing is granted for it.
    void Create(int id, bool isSuc)
    {
        if (IAPManager.Instance?.IAP_Config is { } config)
        {
            iapItem = config.GetIAPItemByID(id);
            if (iapItem is not null)
            {
                ID = iapItem.ID;
                if (isSuc) BuyNum = iapItem.BuyNum;
                return;
            }
        }
        ID = id;
        if (!isSuc) return;
        errorType = ErrorType.Other;
        errorMsg = "未知错误";
    }

    public override string ToString() => isSuc ? $"bought {ID}" : $"{ID} failed: {errorType} {errorMsg}";
}
