namespace Oddments.Locations.Battle;

public sealed class TextData_Battle : LocationTextsData
{
    /// <summary>The agent and Odile, once he has walked in; he speaks first.</summary>
    public required LocationText[] agentZidozConversationText;

    /// <summary>The sheriff, in his cloud, as he comes down the stairs.</summary>
    public required LocationText sheriffSpeaks;

    /// <summary>The agent's answer, in his cloud.</summary>
    public required LocationText agentAnswers;

    /// <summary>Odile, once Waldo is down.</summary>
    public required LocationText zidozSpeaks;

    /// <summary>Brann, after her.</summary>
    public required LocationText littleRascalSpeaks;

    /// <summary>The sheriff's last word; the rescue ends with it.</summary>
    public required LocationText sheriffFinalSpeech;

    /// <summary>The note stuck on the camera in its close-up.</summary>
    public required LocationText tapeNote;

    /// <summary>The duel's intro, and the words of its restart screen.</summary>
    public required LocationText duelIntro;
    public required LocationText duelLost;
    public required LocationText duelRestart;
    public required LocationText duelPunch;
    public required LocationText duelBlock;

    /// <summary>On the light round a button when it is the moment for it.</summary>
    public required LocalizedString duelNow;

    /// <summary>What the rusty padlock says when tapped, and when dropped anywhere but the barrel.</summary>
    public required LocalizedString padlockWantsReagent;
    public required LocalizedString padlockWrongPlace;

    /// <summary>What the wheel says when it runs against the bar's bent end before it is filed off.</summary>
    public required LocalizedString wheelStoppedByBentEnd;

    /// <summary>What the file says when dropped anywhere but the bent end.</summary>
    public required LocalizedString fileWrongPlace;

    /// <summary>What the cups say when dropped elsewhere than the cooler's tap and the bowl.</summary>
    public required LocalizedString cupWrongPlace;
    public required LocalizedString fullCupWrongPlace;

    /// <summary>What the rag says in the dry bowl, and the wet rag anywhere but on the tin plate.</summary>
    public required LocalizedString ragNotYet;
    public required LocalizedString ragWrongPlace;

    /// <summary>What the folding knife up close says to a tap, and once the corkscrew is out instead of the blade.</summary>
    public required LocalizedString knifeWhichWay;
}
