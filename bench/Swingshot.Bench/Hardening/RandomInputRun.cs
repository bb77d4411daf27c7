/*
 * Drives a headless host with random input and reports how it held up. One seeded generator picks
 * the kind, place and length of each event, so a seed repeats the same run only while the order of
 * draws stays the same. Each event is queued on the static Input, the host is stepped so that it
 * can act on it, and its state is then sampled. When the game quits, its figures are added up and
 * a new host takes over. The exit code depends on exceptions alone, not on stalls.
 */
using System.Diagnostics;
using System.Globalization;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Swingshot.Desktop;
using Swingshot.Engine;

namespace Swingshot.Bench.Hardening;

/// <summary>
/// Presses, drags and keys at random over every screen of the real game, headless: taps anywhere, drags of
/// any length, held presses, and the keys a desktop player reaches for (Escape, Space, Enter, arrows, Tab,
/// F11, letters). Counted: events by kind, states entered, exceptions, stalls moved on by the watchdog.
/// Run with <c>--random-input [events] [seed]</c>.
/// </summary>
public static class RandomInputRun
{
    /// <summary>
    /// Drawn from evenly, so listing a key twice would double its share. With 14 keys and 30 events
    /// in 100 being keys, each key gets about 2% of the events.
    /// </summary>
    private static readonly Keys[] KeysPressed =
    [
        Keys.Escape, Keys.Space, Keys.Enter, Keys.Left, Keys.Right, Keys.Up, Keys.Down, Keys.Tab, Keys.F11,
        Keys.A, Keys.M, Keys.P, Keys.Back, Keys.LeftAlt,
    ];

    /// <summary>Sends <paramref name="events"/> events.</summary>
    public static int Run(int events, int seed)
    {
        var r = new Random(seed);
        var host = new HeadlessHost(new HostOptions { seed = seed, ads = AdsMode.Finished });
        int taps = 0, drags = 0, holds = 0, keys = 0, sent = 0, quits = 0, exceptions = 0;
        long framesRun = 0;
        var entered = new Dictionary<string, int>(StringComparer.Ordinal);
        string last = "";
        var wall = Stopwatch.StartNew();
        Log.toStderr = false;
        while (sent < events)
        {
            // The bounds are cumulative: 0-44 is a tap (45%), 45-64 a drag (20%), 65-69 a held
            // press (5%) and 70-99 a key (30%).
            int pick = r.Next(100);
            if (pick < 45)
            {
                Vector2 p = RandomPoint(r);
                Input.MovePointer(p);
                Input.Enqueue(new PointerEvent(PointerPhase.Down, p));
                Step(host, 1 + r.Next(2));
                Input.Enqueue(new PointerEvent(PointerPhase.Up, p));
                taps++;
            }
            else if (pick < 65)
            {
                Vector2 from = RandomPoint(r), to = RandomPoint(r);
                int frames = 2 + r.Next(30);
                Input.MovePointer(from);
                Input.Enqueue(new PointerEvent(PointerPhase.Down, from));
                // The step comes before the move, so the press gets a frame at the starting point.
                // The last pass (i = frames) puts the pointer exactly on the end point, where the
                // release is then queued.
                for (int i = 1; i <= frames; i++)
                {
                    Step(host, 1);
                    Input.MovePointer(Vector2.Lerp(from, to, i / (float)frames));
                }
                Input.Enqueue(new PointerEvent(PointerPhase.Up, to));
                drags++;
            }
            else if (pick < 70)
            {
                Vector2 p = RandomPoint(r);
                Input.MovePointer(p);
                Input.Enqueue(new PointerEvent(PointerPhase.Down, p));
                Step(host, 30 + r.Next(120));
                Input.Enqueue(new PointerEvent(PointerPhase.Up, p));
                holds++;
            }
            else
            {
                var k = KeysPressed[r.Next(KeysPressed.Length)];
                Input.EnqueueKey(k, true);
                Step(host, 1 + r.Next(3));
                Input.EnqueueKey(k, false);
                keys++;
            }
            sent++;
            Step(host, r.Next(12));
            if (host.quitRequested)
            {
                // Quitting was asked for and confirmed: the player starts the game again.
                quits++;
                // The totals must be taken before the host is disposed, because its successor
                // counts from its own start. Adding the number of quits to the seed gives each
                // restart a different game, and clearing the last state counts the new host's
                // first state as entered.
                exceptions += host.exceptions;
                framesRun += host.frame;
                host.Dispose();
                host = new HeadlessHost(new HostOptions { seed = seed + quits, ads = AdsMode.Finished });
                last = "";
            }
            // Sampled once per event, so a state that comes and goes between two samples is not
            // counted.
            if (!string.Equals(host.state, last, StringComparison.Ordinal))
            {
                last = host.state;
                entered[last] = entered.TryGetValue(last, out int n) ? n + 1 : 1;
            }
        }
        exceptions += host.exceptions;
        framesRun += host.frame;
        var states = new List<string>();
        foreach (var (state, n) in entered) states.Add($"{state} {n}");
        states.Sort(StringComparer.Ordinal);
        // At 60 frames a second an hour is 216,000 frames, so 108,000 frames print as 0.50 game h.
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"random input: {sent} events (taps {taps}, drags {drags}, held presses {holds}, keys {keys}) over {framesRun} frames "
            + $"({framesRun / 216000.0:F2} game h) in {wall.Elapsed.TotalSeconds:F0} s; exceptions {exceptions}; "
            + $"states entered: {string.Join(", ", states)}; quit asked for and confirmed {quits} times (the game started again each time); "
            + $"stall recoveries in the last start {host.Counter("stallRecoveries") ?? 0}; objects at the end {host.objects}"));
        host.Dispose();
        return exceptions == 0 ? 0 : 1;
    }

    /// <summary>
    /// The random gap between events can be 0 frames. The host is then not stepped, and the release
    /// just queued waits for the next event's frames.
    /// </summary>
    private static void Step(HeadlessHost host, int frames)
    {
        if (frames > 0) host.Step(frames);
    }

    // Anywhere on the screen, with some weight on the bottom third where the buttons are.
    private static Vector2 RandomPoint(Random r)
    {
        float x = (float)r.NextDouble() * Screen.width;
        // One draw in three is confined to the bottom third and the rest cover the full height, so
        // the bottom third receives 1/3 + 2/3 × 1/3, about 56% of the points.
        float y = (float)(r.Next(3) == 0 ? r.NextDouble() * Screen.height / 3 : r.NextDouble() * Screen.height);
        return new Vector2(x, y);
    }
}
