namespace Oddments.Locations.MentalHospitalOutside;

public sealed class TextData_MentalHospitalOutside : LocationTextsData
{
    /// <summary>Her line when the Admiral starts after Linda.</summary>
    public required LocationText ZidozClue;

    /// <summary>The talk once the bucket has landed, she first, then Linda.</summary>
    public required LocationText[] ZidozAfterSavingLinda;

    public required LocationText CaseIntro;

    /// <summary>The noticeboard's two times, by the sun and by the moon.</summary>
    public required LocalizedString morningTime;
    public required LocalizedString nightTime;

    /// <summary>The bucket let go off the running Admiral; the stone off the boy; the worm tapped or pulled too little.</summary>
    public required LocalizedString bucketMissed;
    public required LocalizedString stoneToBoy;

    /// <summary>Said to the bucket let go on the boy while he still has nothing to stand on.</summary>
    public required LocalizedString bucketNotForBoy;

    /// <summary>Said to the bucket let go anywhere before the Admiral runs.</summary>
    public required LocalizedString bucketNotYet;
    public required LocalizedString wormPull;
}
