using System.Text.RegularExpressions;

namespace Golazo.Game.Record;

/// <summary>
/// The Spanish wording of a pack's problems. The validator and the folder check speak English (the command line
/// prints them as they are); the packs window shows them in the player's language. A problem without a known
/// wording stays as it is.
/// </summary>
public static partial class ProblemWords
{
    private static readonly (Regex English, string Spanish)[] Wordings =
    [
        (Pattern(@"^(.*): record (\d+) \(line (\d+)\): (.*)$"), "$1: registro $2 (línea $3): $4"),
        (Pattern(@"empty record \(a separator too many, for example a line feed at the end of the file\)"), "registro vacío (un separador de más, por ejemplo un salto de línea al final del archivo)"),
        (Pattern(@"carriage return in the record \(save the file with LF line ends\)"), "retorno de carro en el registro (guarda el archivo con saltos de línea LF)"),
        (Pattern(@"(\d+) fields, layout (\w) needs (\d+)"), "$1 campos; el formato $2 necesita $3"),
        (Pattern(@"no English explanation \(field 11\)"), "falta la explicación en inglés (campo 11)"),
        (Pattern(@"field (\d+) has (\d+) characters, more than the (\d+) a field may hold"), "el campo $1 tiene $2 caracteres, más de los $3 que admite"),
        (Pattern(@"field (\d+) is empty"), "el campo $1 está vacío"),
        (Pattern(@"the right answer '(.*)' is also wrong answer (\d+)"), "la respuesta correcta '$1' es también la incorrecta $2"),
        (Pattern(@"wrong answers (\d+) and (\d+) are both '(.*)'"), "las incorrectas $1 y $2 son ambas '$3'"),
        (Pattern(@"the number field '(.*)' is not a whole number from 1"), "el número '$1' no es un entero desde 1"),
        (Pattern(@"number (\d+) is used by record (\d+) too"), "el número $1 lo usa también el registro $2"),
        (Pattern(@"ID (\S+) is used by record (\d+) too"), "el ID $1 lo usa también el registro $2"),
        (Pattern(@"field (\d+) has '(.+)' \(U\+(\w+)\) and (\d+) more characters, which the game's font lacks"), "el campo $1 tiene '$2' (U+$3) y $4 caracteres más que la fuente del juego no tiene"),
        (Pattern(@"field (\d+) has '(.+)' \(U\+(\w+)\), which the game's font lacks"), "el campo $1 tiene '$2' (U+$3), que la fuente del juego no tiene"),
        (Pattern(@"the sponsor picture '(.*)' leaves the resources folder; the game does not load it"), "la imagen del patrocinador '$1' sale de la carpeta de recursos; el juego no la carga"),
        (Pattern(@"missing media '(.*)'"), "falta el archivo '$1'"),
        (Pattern(@"(\d+) more problems in this record"), "$1 problemas más en este registro"),
        (Pattern(@"^'(.*)' is a link; a pack holds plain files only\.$"), "'$1' es un enlace; un paquete solo lleva archivos normales."),
        (Pattern(@"^'(.*)' is not a plain file\.$"), "'$1' no es un archivo normal."),
        (Pattern(@"^'(.*)' is larger than (\d+) MiB\.$"), "'$1' ocupa más de $2 MiB."),
        (Pattern(@"^the pack holds more than (\d+) files\.$"), "el paquete tiene más de $1 archivos."),
        (Pattern(@"^the pack's folder cannot be read: (.*)$"), "la carpeta del paquete no se puede leer: $1"),
        (Pattern(@"^there is no question file '(.*)' \(plain, at most (\d+) MiB\)\.$"), "no hay archivo de preguntas '$1' (normal, de $2 MiB como mucho)."),
    ];

    public static string Spanish(string english)
    {
        var text = english;
        foreach (var (pattern, spanish) in Wordings)
        {
            text = pattern.Replace(text, spanish, 1);
        }
        return text;
    }

    private static Regex Pattern(string pattern) => new(pattern, RegexOptions.CultureInvariant, TimeSpan.FromMilliseconds(100));
}
