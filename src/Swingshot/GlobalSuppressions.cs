using System.Diagnostics.CodeAnalysis;

// The game's singletons: each is a short static field set when its component is created, read everywhere as
// GameManager.GM, ThemeManager.TM ... and cleared by the headless host between runs. These, and no other
// mutable statics, are allowed.
[assembly: SuppressMessage("Design", "CA2211", Scope = "member", Target = "~F:Swingshot.Core.GameManager.GM")]
[assembly: SuppressMessage("Design", "CA2211", Scope = "member", Target = "~F:Swingshot.Core.GameCamera.GC")]
[assembly: SuppressMessage("Design", "CA2211", Scope = "member", Target = "~F:Swingshot.World.ThemeManager.TM")]
[assembly: SuppressMessage("Design", "CA2211", Scope = "member", Target = "~F:Swingshot.Ui.LevelUImanager.LUIM")]
[assembly: SuppressMessage("Design", "CA2211", Scope = "member", Target = "~F:Swingshot.Ui.MainMusic.MM")]
[assembly: SuppressMessage("Design", "CA2211", Scope = "member", Target = "~F:Swingshot.Ui.MainSound.MS")]
[assembly: SuppressMessage("Design", "CA2211", Scope = "member", Target = "~F:Swingshot.Ui.RedMessageManager.RMM")]
[assembly: SuppressMessage("Design", "CA2211", Scope = "member", Target = "~F:Swingshot.Ui.SettingsManager.SM")]
[assembly: SuppressMessage("Design", "CA2211", Scope = "member", Target = "~F:Swingshot.Ui.TapToShoot.TTS")]
[assembly: SuppressMessage("Design", "CA2211", Scope = "member", Target = "~F:Swingshot.Ui.WinManager.WM")]
[assembly: SuppressMessage("Design", "CA2211", Scope = "member", Target = "~F:Swingshot.Actors.PrototypeManager.PM")]
[assembly: SuppressMessage("Design", "CA2211", Scope = "member", Target = "~F:Swingshot.Actors.Character.PlayerChar")]
[assembly: SuppressMessage("Design", "CA2211", Scope = "member", Target = "~F:Swingshot.World.Map.M")]
[assembly: SuppressMessage("Design", "CA2211", Scope = "member", Target = "~F:Swingshot.Shop.ShopManager.SM")]
[assembly: SuppressMessage("Design", "CA2211", Scope = "member", Target = "~F:Swingshot.Shop.VIPShopManager.VSM")]
