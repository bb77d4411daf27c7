using Swingshot.Engine;

// Rewrites the preference file at args[0] as fast as it can until it is killed; each round goes on
// counting from what the previous (killed) round left on disk.
if (args.Length < 1)
{
    Console.Error.WriteLine("usage: Swingshot.PrefsWriter <prefs.json>");
    return 2;
}
Log.toStderr = false;
var prefs = new JsonFilePrefs(args[0]);
int counter = prefs.TryGetInt("counter", out int c) ? c : 0;
Console.WriteLine("ready");
Console.Out.Flush();
while (true)
{
    counter++;
    prefs.SetInt("counter", counter);
    // Texts of changing length, so a torn write would leave a file that does not parse.
    prefs.SetString("text", new string((char)('a' + counter % 26), 2000 + counter % 700) + counter);
    prefs.SetFloat("ratio", counter * 0.1f);
}
