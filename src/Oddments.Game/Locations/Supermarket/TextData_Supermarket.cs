namespace Oddments.Locations.Supermarket;

public sealed class TextData_Supermarket : LocationTextsData
{
    /// <summary>At the till before she pays, the salesman first.</summary>
    public required LocationText[] _salemanConvesationBeforeMoney;

    /// <summary>Once the money is on the counter, the salesman first.</summary>
    public required LocationText[] _salemanConvesationAfterMoney;

    public required LocationText Bottles;
    public required LocationText Sausage;
    public required LocationText ATM;

    /// <summary>On the cash machine's menu: what the account holds.</summary>
    public required LocalizedString balance;

    /// <summary>On the cash machine's screen, for any other amount.</summary>
    public required LocalizedString notEnough;

    /// <summary>What the cloth says when it is put to the sign before the cleaner.</summary>
    public required LocalizedString clothTooSoon;

    /// <summary>What the scribbled sign says to a tap before the cleaner is on it.</summary>
    public required LocalizedString signScribbled;

    /// <summary>What the foam on the sign says to a tap until it is wiped off.</summary>
    public required LocalizedString foamWantsWiping;

    /// <summary>The banknote let go anywhere but at the deli counter.</summary>
    public required LocalizedString payAtCounter;
}
