using System.Text;

namespace Cinderwake.Core;

public static class PathUtil
{
    /// <summary>Joins pieces with single '/': a trailing '\' becomes '/', one leading separator of a later piece is dropped.</summary>
    public static string JoinPath(params string?[] paths)
    {
        var text = new StringBuilder();
        for (var i = 0; i < paths.Length; i++)
        {
            var piece = paths[i];
            if (string.IsNullOrEmpty(piece))
                continue;
            if (text.Length >= 2)
            {
                if (text[^1] == '\\')
                    text[^1] = '/';
                else if (text[^1] != '/')
                    text.Append('/');
            }
            if (i != 0 && piece[0] is '\\' or '/')
                piece = piece[1..];
            text.Append(piece);
        }
        return text.ToString();
    }
}
