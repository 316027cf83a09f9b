using Quillmere.Engine.Content;

public static partial class TevlinAnalyticsManager
{
    /// <summary>
    /// Walks the loaded code for the services' classes while neither service has been found. Only the types whose
    /// names could be theirs are made: making every type of every loaded assembly took a tenth of a second.
    /// </summary>
    private static void SearchOnce()
    {
        if (state.AttributionClass != null || state.AnalyticsFound)
            return;
        // Only code loaded since the last walk can hold them now: the start asks several times in a row.
        System.Reflection.Assembly[] loaded = AppDomain.CurrentDomain.GetAssemblies();
        TevlinSdkNames names = SdkNames;
        Search(loaded.Where(state.Walked.Add).SelectMany(assembly => LoadedTypes.Matching(assembly,
            (space, name) => name == names.AttributionClass || space == names.AnalyticsNamespace)));
    }

    /// <summary>
    /// Remembers the first class of each name; the analytics service counts as found the moment its third class
    /// is remembered, so it is found even when those classes come last. Stops once both services are found.
    /// </summary>
    internal static void Search(IEnumerable<Type> types)
    {
        TevlinSdkNames names = SdkNames;
        foreach (Type type in types)
        {
            if (!type.IsClass)
                continue;
            if (type.Name == names.AttributionClass)
                state.AttributionClass ??= type;
            if (type.Namespace == names.AnalyticsNamespace)
            {
                if (type.Name == names.StatisticsClass)
                    state.StatisticsClass ??= type;
                else if (type.Name == names.AnalyticsClass)
                    state.AnalyticsClass ??= type;
                else if (type.Name == names.CommonClass)
                    state.CommonClass ??= type;
                state.AnalyticsFound = state.StatisticsClass != null && state.AnalyticsClass != null && state.CommonClass != null;
            }
            if (state.AttributionClass != null && state.AnalyticsFound)
                return;
        }
    }
}
