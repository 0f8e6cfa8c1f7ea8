namespace Oddments.Locations.RoadCafe;

public enum BurgerIngridientName
{
    None,
    Meat,
    Chease,
    Salad,
    Tomato,
    Ketchup,
    TopBread,
}

/// <summary>Something on the tray that becomes a layer of the burger.</summary>
public sealed class BurgerIngredient : ItemDefDrag
{
    public required BurgerIngridientName IngridientName;
    public required SpriteRenderer IngridientToActivateOnBurger;
}
