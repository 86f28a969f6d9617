namespace Bluelight.Game.Data;

/// <summary>The kinds of real-money product.</summary>
[Flags]
public enum EIAPProductType { None = 0, FirstBuy = 1, TimeLimit = 2, Bargain = 4, Privilege = 8, Diamond = 16, Pass = 32 }

/// <summary>The game modes that sell a product.</summary>
[Flags]
public enum EIAPProductTag { None = 0, Main = 1, DeDrug = 2 }

/// <summary>The kinds of purchase limit.</summary>
public enum EIAPBuyLimitType { None = 0, [TableName(BuyLimitTypeText.Forever)] Forever = 1, PeriodDay = 2 }

/// <summary>The buy-limit kinds as the product table writes them, where that differs from the name in code.</summary>
public static class BuyLimitTypeText
{
    public const string Forever = "Foever";
}

/// <summary>The real-money products.</summary>
public sealed partial class IAPProductCfgs
{
    /// <summary>The products of those modes and kinds (each mask shares a bit with the row's), in file order.</summary>
    public List<IAPProductCfgsItem> GetTargetProductTypeCfgs(EIAPProductTag tag, EIAPProductType targetType) =>
        datas.Where(r => (targetType & r.productType) > 0 && (tag & r.productTag) > 0).ToList();
}

public sealed partial class IAPProductCfgsItem
{
    EIAPProductType m_ProductType;
    EIAPProductTag m_ProductTag;
    EIAPBuyLimitType m_BuyLimitType;

    public EIAPProductType productType =>
        m_ProductType != 0 ? m_ProductType : m_ProductType = CfgEnum.Parse<EIAPProductType>(ProductType);

    public EIAPProductTag productTag =>
        m_ProductTag != 0 ? m_ProductTag : m_ProductTag = (EIAPProductTag)CfgEnum.ParseFlags<EIAPProductTag>(ProductTags);

    public EIAPBuyLimitType buyLimitType =>
        m_BuyLimitType != 0 ? m_BuyLimitType : m_BuyLimitType = CfgEnum.Parse<EIAPBuyLimitType>(BuyLimitType);
}
