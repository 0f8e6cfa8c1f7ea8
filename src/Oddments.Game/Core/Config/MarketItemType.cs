/*
 * Names the store's products; GameConfig finds a product's texts by member name, so renames must
 * match config-texts.yaml.
 */
namespace Oddments.Core.Config;

/// <summary>The things on the store's shelves.</summary>
public enum MarketItemType
{
    SHOW_AD = 0,
    REMOVE_ADS = 1,
    SPECIAL_OFFER_25 = 7,
    SPECIAL_OFFER_15 = 8,
    Coin_1 = 13,
    Coin_2 = 14,
    Coin_3 = 15,
    Coin_4 = 16,
    Coin_5 = 17,
    Coin_6 = 18,
    Coin_OneTimeOffer1000 = 19,
    Coin_OneTimeOffer500 = 20,
    CoinLastTypeIndex = 21,
}
