using Swingshot.Engine;

namespace Swingshot.Actors;

/// <summary>The surnames bosses are called by on their life bar, one drawn at random for each boss.</summary>
public static class CharNames
{
    /// <summary>The 82 surnames, in order.</summary>
    public static readonly string[] namesList =
    {
        "Smith", "Johnson", "Williams", "Jones", "Brown", "Davis", "Miller", "Wilson", "Moore", "Taylor",
        "Anderson", "Thomas", "Jackson", "White", "Harris", "Martin", "Thompson", "Martinez", "Robinson", "Clark",
        "Rodriguez", "Lewis", "Walker", "Hall", "Allen", "King", "Wright", "Lopez", "Hill", "Scott",
        "Green", "Adams", "Baker", "Gonzalez", "Nelson", "Carter", "Mitchell", "Perez", "Roberts", "Turner",
        "Phillips", "Parker", "Evans", "Edwards", "Collins", "Stewart", "Morris", "Rogers", "Reed", "Morgan",
        "Bell", "Bailey", "Rivera", "Cooper", "Richardson", "Cox", "Howard", "Torres", "Peterson", "Gray",
        "Ramirez", "James", "Watson", "Brooks", "Sanders", "Bennett", "Ross", "Henderson", "Jenkins", "Perry",
        "Long", "Patterson", "Flores", "Washington", "Butler", "Simmons", "Foster", "Gonzales", "Alexander", "Russell",
        "Diaz", "Hayes",
    };

    /// <summary>A surname drawn uniformly from the list.</summary>
    public static string Random() => namesList[GameRandom.Range(0, namesList.Length)];
}
