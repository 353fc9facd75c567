using System.Globalization;
using LooLine.Engine.Runtime;
using LooLine.Game.Progress;
using LooLine.Game.Qelt;

// Writes the preferences "counter" and "text" and the three records, over and over, each time
// one step further than what the data folder held at start. The two preferences change in one
// frame and reach the disk together at its end, as the game's do; each record saves at once.
// Every write is announced before it begins ("B item value") and after it ends ("D item value"),
// so whoever kills this process knows which write it interrupted.
var runtime = new GameRuntime(new GameRuntimeOptions { DataFolder = args[0] });
var prefs = runtime.Prefs;
var brushes = SaveLoadSystem.Load<UserData>(UserData.Key) ?? new UserData();
var pet = SaveLoadSystem.Load<PetModData>(PetModData.Key) ?? new PetModData();
var happy = SaveLoadSystem.Load<QeltData>(QeltData.Key) ?? new QeltData();
var output = Console.Out;

output.WriteLine("READY");
while (true)
{
    int counter = prefs.GetInt("counter") + 1;
    int text = int.Parse(prefs.GetString("text", "v0")[1..], CultureInfo.InvariantCulture) + 1;
    output.WriteLine($"B counter {counter}");
    output.WriteLine($"B text {text}");
    prefs.SetInt("counter", counter);
    prefs.SetString("text", "v" + text.ToString(CultureInfo.InvariantCulture));
    runtime.Step(1f / 60f);
    output.WriteLine($"D counter {counter}");
    output.WriteLine($"D text {text}");
    Write(UserData.Key, brushes.currentBrushId + 1, () => brushes.UseBrush(brushes.currentBrushId + 1));
    Write(PetModData.Key, pet.currentLevelId + 1, pet.FinishCurrentLevel);
    Write(QeltData.Key, happy.currentLevelId + 1, () => happy.FinnishCurrentLevel(false));
}

void Write(string item, int value, Action write)
{
    output.WriteLine($"B {item} {value}");
    write();
    output.WriteLine($"D {item} {value}");
}
