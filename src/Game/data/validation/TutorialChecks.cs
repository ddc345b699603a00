/// <summary>The tutorial events: each file read whole, every dialogue key and event link resolving.</summary>
internal static class TutorialChecks
{
    internal static void CheckTutorials(DataChecker c, DataBase_Manager m)
    {
        var problems = new List<DataProblem>();
        TutorialData.Load_Func(m.assetsFolder, m.GetDialogue_C, problems);
        foreach (var p in problems)
        {
            c.Add(p.File, p.Key, p.Field, p.Message);
        }
    }
}
