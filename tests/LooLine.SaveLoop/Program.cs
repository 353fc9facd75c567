using System.Globalization;
using LooLine.Engine.Runtime;
using LooLine.Game.Progress;
using LooLine.Game.Qelt;

// Writes the preferences "counter" and "text" and the three records, one after another and
// over and over, each time one step further than what the data folder held at start. Every
// write is announced before it begins ("B item value") and after it ends ("D item value"), so
// whoever kills this process knows which write it interrupted.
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
    Write("counter", counter, () => prefs.SetInt("counter", counter));
    int text = int.Parse(prefs.GetString("text", "v0")[1..], CultureInfo.InvariantCulture) + 1;
    Write("text", text, () => prefs.SetString("text", "v" + text.ToString(CultureInfo.InvariantCulture)));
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
