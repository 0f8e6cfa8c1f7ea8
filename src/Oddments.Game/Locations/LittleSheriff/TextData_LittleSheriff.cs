/*
 * Carries the garden's spoken lines; LocationStart alone is an array, for the opening
 * conversation.
 */
namespace Oddments.Locations.LittleSheriff;

public sealed class TextData_LittleSheriff : LocationTextsData
{
    public required LocationText[] LocationStart;
    public required LocationText Book;
    public required LocationText Sherif;
    public required LocationText WaterBasketMiniGame;
}
