namespace Swingshot.Content;

/// <summary>
/// Every gun of the game in one place. Hero guns are indexed by weapon id: 0–23 ordinary (sold in the shop,
/// growing in power with the id), 24–28 premium (the five outfits of the premium set), as <see cref="ItemIds"/> defines them. Enemy guns are
/// indexed by the ids enemy templates list in their <c>weaponsForRandom</c>.
/// <para>Scale: an ordinary enemy has 100 health and the hero 100. A body hit deals <c>bulletPower</c>, a
/// headshot twice that. Spread (<c>rotationMaxOff</c>) is in quaternion z units: 0.02 is about 2.3°.
/// Bursts kick the aim up by 20° in all, so long bursts climb.</para>
/// </summary>
public static class WeaponTable
{

    /// <summary>The hero's guns by weapon id.</summary>
    public static readonly WeaponStats[] Hero =
    {
        //                 name            family               tier times wait  bullets speed% spread  power  swing
        new("Rookie 9",      GunFamily.Pistol,     0, 1, 0.10f, 1, 0f,  0.020f, 35f,  60f), // 0
        new("Scout",         GunFamily.Pistol,     0, 2, 0.12f, 1, 4f,  0.020f, 21f,  60f), // 1
        new("Viper",         GunFamily.Pistol,     0, 1, 0.10f, 1, 0f,  0.020f, 48f,  62f), // 2
        new("Hornet",        GunFamily.Pistol,     1, 3, 0.09f, 1, 5f,  0.025f, 19f,  62f), // 3
        new("Sheriff",       GunFamily.Revolver,   0, 1, 0.10f, 1, 0f,  0.020f, 64f,  60f), // 4
        new("Outlaw",        GunFamily.Revolver,   1, 2, 0.18f, 1, 4f,  0.020f, 37f,  62f), // 5
        new("Longhorn",      GunFamily.Revolver,   1, 1, 0.10f, 1, 0f,  0.020f, 86f,  58f), // 6
        new("Sawn-off",      GunFamily.Shotgun,    0, 1, 0.10f, 4, 10f, 0.050f, 25f,  60f), // 7
        new("Judge",         GunFamily.Revolver,   2, 1, 0.10f, 1, 0f,  0.020f, 112f, 58f), // 8
        new("Pump",          GunFamily.Shotgun,    1, 1, 0.10f, 5, 10f, 0.045f, 25f,  60f), // 9
        new("Carbine",       GunFamily.Rifle,      0, 3, 0.10f, 1, 3f,  0.015f, 46f,  62f), // 10
        new("Ranger",        GunFamily.Rifle,      1, 1, 0.10f, 1, 0f,  0.015f, 150f, 58f), // 11
        new("Buzzsaw",       GunFamily.MachineGun, 0, 5, 0.06f, 1, 6f,  0.030f, 33f,  64f), // 12
        new("Riot",          GunFamily.Shotgun,    2, 2, 0.22f, 4, 10f, 0.050f, 23f,  62f), // 13
        new("Marksman",      GunFamily.Rifle,      2, 1, 0.10f, 1, 0f,  0.010f, 200f, 56f), // 14
        new("Stinger",       GunFamily.MachineGun, 1, 6, 0.06f, 1, 6f,  0.030f, 36f,  64f), // 15
        new("Thunder",       GunFamily.Shotgun,    3, 1, 0.10f, 6, 12f, 0.055f, 39f,  60f), // 16
        new("Hunter",        GunFamily.Rifle,      2, 2, 0.15f, 1, 3f,  0.015f, 128f, 58f), // 17
        new("Typhoon",       GunFamily.MachineGun, 2, 8, 0.07f, 1, 6f,  0.035f, 35f,  66f), // 18
        new("Warden",        GunFamily.Rifle,      3, 1, 0.10f, 1, 0f,  0.010f, 300f, 54f), // 19
        new("Dragon",        GunFamily.Shotgun,    3, 3, 0.16f, 5, 12f, 0.060f, 22f,  62f), // 20
        new("Mauler",        GunFamily.MachineGun, 3, 10, 0.065f, 1, 6f, 0.035f, 36f, 66f), // 21
        new("Longshot",      GunFamily.Rifle,      3, 1, 0.10f, 1, 0f,  0.008f, 400f, 52f), // 22
        new("Gatling",       GunFamily.MachineGun, 3, 12, 0.05f, 1, 7f, 0.040f, 37f,  68f), // 23
        // Premium set: one outfit each, taken rather than bought, so each is about as strong (power × bullets ×
        // times a tap) as the best gun a good player owns by the end of a world — the Eagle and the Ace world 1's
        // (the Outlaw's 74), the Inferno and the Phantom world 2's (the Carbine's 138), the Apocalypse world 3's
        // (the Thunder's 234) — and far from the Gatling's 444.
        new("Golden Eagle",  GunFamily.Pistol,     4, 2, 0.10f, 1, 3f,  0.015f, 38f,  60f), // 24
        new("Royal Ace",     GunFamily.Revolver,   4, 1, 0.10f, 1, 0f,  0.010f, 90f,  56f), // 25
        new("Inferno",       GunFamily.Shotgun,    4, 2, 0.20f, 6, 12f, 0.055f, 11f,  60f), // 26
        new("Phantom",       GunFamily.Rifle,      4, 3, 0.09f, 1, 3f,  0.015f, 50f,  58f), // 27
        new("Apocalypse",    GunFamily.MachineGun, 4, 14, 0.05f, 1, 6f, 0.035f, 16f,  64f), // 28
    };

    /// <summary>The enemies' guns; ordinary enemies use the first ones, bosses the last.</summary>
    public static readonly WeaponStats[] Mob =
    {
        new("Thug pistol",   GunFamily.Pistol,     0, 1, 0.10f, 1, 0f,  0.010f, 20f,  60f), // 0
        new("Thug revolver", GunFamily.Revolver,   0, 1, 0.10f, 1, 0f,  0.010f, 25f,  60f), // 1
        new("Thug rifle",    GunFamily.Rifle,      0, 1, 0.10f, 1, 0f,  0.010f, 30f,  60f), // 2
        new("Thug shotgun",  GunFamily.Shotgun,    0, 1, 0.10f, 3, 8f,  0.030f, 12f,  60f), // 3
        new("Thug SMG",      GunFamily.MachineGun, 1, 3, 0.08f, 1, 5f,  0.015f, 12f,  60f), // 4
        new("Boss cannon",   GunFamily.Rifle,      2, 1, 0.10f, 1, 0f,  0.010f, 45f,  60f), // 5
    };
}
