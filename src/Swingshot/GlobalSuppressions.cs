using System.Diagnostics.CodeAnalysis;

// The game's singletons: each is a short static field set when its component is created, read everywhere as
// GameManager.GM, ThemeManager.TM ... and cleared by the headless host between runs. These, and no other
// mutable statics, are allowed.
[assembly: SuppressMessage("Design", "CA2211", Scope = "member", Target = "~F:Swingshot.GameManager.GM")]
[assembly: SuppressMessage("Design", "CA2211", Scope = "member", Target = "~F:Swingshot.GameCamera.GC")]
[assembly: SuppressMessage("Design", "CA2211", Scope = "member", Target = "~F:Swingshot.ThemeManager.TM")]
[assembly: SuppressMessage("Design", "CA2211", Scope = "member", Target = "~F:Swingshot.LevelUImanager.LUIM")]
[assembly: SuppressMessage("Design", "CA2211", Scope = "member", Target = "~F:Swingshot.MainMusic.MM")]
[assembly: SuppressMessage("Design", "CA2211", Scope = "member", Target = "~F:Swingshot.MainSound.MS")]
[assembly: SuppressMessage("Design", "CA2211", Scope = "member", Target = "~F:Swingshot.RedMessageManager.RMM")]
[assembly: SuppressMessage("Design", "CA2211", Scope = "member", Target = "~F:Swingshot.SettingsManager.SM")]
[assembly: SuppressMessage("Design", "CA2211", Scope = "member", Target = "~F:Swingshot.TapToShoot.TTS")]
[assembly: SuppressMessage("Design", "CA2211", Scope = "member", Target = "~F:Swingshot.WinManager.WM")]
[assembly: SuppressMessage("Design", "CA2211", Scope = "member", Target = "~F:Swingshot.PrototypeManager.PM")]
[assembly: SuppressMessage("Design", "CA2211", Scope = "member", Target = "~F:Swingshot.Character.PlayerChar")]
[assembly: SuppressMessage("Design", "CA2211", Scope = "member", Target = "~F:Swingshot.Map.M")]
[assembly: SuppressMessage("Design", "CA2211", Scope = "member", Target = "~F:Swingshot.ShopManager.SM")]
[assembly: SuppressMessage("Design", "CA2211", Scope = "member", Target = "~F:Swingshot.VIPShopManager.VSM")]
