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
}
