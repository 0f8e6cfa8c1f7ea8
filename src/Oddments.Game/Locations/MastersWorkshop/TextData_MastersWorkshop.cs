namespace Oddments.Locations.MastersWorkshop;

public sealed class TextData_MastersWorkshop : LocationTextsData
{
    /// <summary>The master first, then she, in turn.</summary>
    public required LocationText[] startZidozAndMasterDialog;
    public required LocationText open_table_with_fruit_first_time;
    public required LocationText tries_to_cut_fruit_with_dull_knife;

    /// <summary>The whetstone laid on the bench before the knife.</summary>
    public required LocationText whetstone_set_down;
    public required LocationText used_knife_sharpener;
    public required LocationText chest_zoom_in_first_time;
    public required LocationText starts_pyramid_minigame;
    public required LocationText zooms_on_wooden_plate_with_soroban_symbols_first_time;
    public required LocationText zooms_on_vase_with_soroban_symbols_first_time;

    /// <summary>The soroban set to the two numbers, on the wrong rods.</summary>
    public required LocalizedString soroban_digits_on_wrong_rods;
    public required LocationText zooms_on_soroban_minigame;

    /// <summary>The lord first, then she, in turn.</summary>
    public required LocationText[] zidozAndLordClue_1;

    /// <summary>She first, then the lord, in turn.</summary>
    public required LocationText[] zidozAndLordClue_2;
}
