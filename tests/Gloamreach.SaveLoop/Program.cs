using System.Globalization;
using Gloamreach.Storage;

// Saves user data into the given folder again and again, for the test that kills it. Every crew bears the save's number.
var files = new FileIOWrapper(args[0], TimeProvider.System);
var data = new UserData { Crews = [.. Enumerable.Range(0, 400).Select(_ => new Crew())] };
for (var number = 0; ; number++)
{
    var name = number.ToString("D2000", CultureInfo.InvariantCulture);
    data.Crews.ForEach(crew => crew.Name = name);
    files.SaveUserDataToLocalStore(data);
    Console.WriteLine(number);
}
