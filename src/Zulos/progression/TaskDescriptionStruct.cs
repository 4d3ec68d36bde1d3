using Zulos.Shell.Localisation;

namespace Zulos.Progression;

/// <summary>The texts of one task in one language.</summary>
public struct TaskDescriptionStruct
{
    public string taskName;
    public string taskDescription;
    public string taskRewardDescription;
    public TranslationHandler.Translations translation;
}
