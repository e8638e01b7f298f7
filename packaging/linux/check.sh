#!/usr/bin/env bash
# Checks an unpacked Linux package as a software centre and a player would meet it:
#   packaging/linux/check.sh FOLDER SHOTS   (FOLDER holds install.sh, the game in numbo/, the menu entry and the
#                                            listing; SHOTS the pictures the listing names)
# It installs the package for a made-up user whose home folder has a space, "&", quotes, "$" and "%" in its name,
# validates the installed menu entry (desktop-file-validate) and listing (appstreamcli validate --pedantic), starts
# the game through the entry's own Exec line, and uninstalls it again, keeping the saves and, unless asked, the
# cache. Installs desktop-file-utils and appstream where they are missing (as root, or via sudo).
set -euo pipefail
package=$(cd "$1" && pwd)
shots=$(cd "$2" && pwd)
id=$(sed -n 's:.*<AppId>\(.*\)</AppId>.*:\1:p' "$(dirname "$0")/../../Directory.Build.props" | head -n 1)
version=$(sed -n 's:.*<Version>\(.*\)</Version>.*:\1:p' "$(dirname "$0")/../../Directory.Build.props" | head -n 1)

if ! command -v desktop-file-validate >/dev/null 2>&1 || ! command -v appstreamcli >/dev/null 2>&1; then
  sudo=""; [ "$(id -u)" = 0 ] || sudo="sudo"
  $sudo apt-get update -qq
  DEBIAN_FRONTEND=noninteractive $sudo apt-get install -y -qq --no-install-recommends desktop-file-utils appstream >/dev/null
fi

fail() { echo "package check: $*" >&2; exit 1; }
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
home="$work/"'Kim & Lou'"'"'s "home" $HOME 100%'
mkdir -p "$home"
as_user() { env -u XDG_DATA_HOME -u XDG_CACHE_HOME -u XDG_CONFIG_HOME HOME="$home" "$@"; }
data=$home/.local/share

as_user sh "$package/install.sh" >/dev/null
entry=$data/applications/$id.desktop
listing=$data/metainfo/$id.metainfo.xml
[ -f "$entry" ] || fail "no menu entry $entry"
[ -f "$listing" ] || fail "no listing $listing"
for s in 16 24 32 48 64 128 256 512; do [ -f "$data/icons/hicolor/${s}x${s}/apps/$id.png" ] || fail "no ${s} px icon"; done
[ -f "$data/icons/hicolor/scalable/apps/$id.svg" ] || fail "no scalable icon"
grep -qx "Icon=$id" "$entry" || fail "the menu entry's icon is not $id"
grep -q "<id>$id</id>" "$listing" || fail "the listing's id is not $id"
grep -q "<launchable type=\"desktop-id\">$id.desktop</launchable>" "$listing" || fail "the listing does not launch $id.desktop"
grep -q "<release version=\"$version\" date=\"[0-9-]*\"" "$listing" || fail "the listing has no release $version"

# Clean: no error or warning; a hint that Education and Game are both main categories is what those two mean.
out=$(desktop-file-validate "$entry" 2>&1) || fail "desktop-file-validate: $out"
other=$(printf '%s\n' "$out" | grep -v -e '^$' -e 'contains more than one main category' || true)
[ -z "$other" ] || fail "desktop-file-validate: $other"
echo "desktop-file-validate: clean${out:+ (hint: more than one main category, Education and Game)}"

# Clean: no issue at all, bar the <developer> tag on appstream before 1.0, which does not know that tag yet.
out=$(appstreamcli validate --pedantic --no-net "$listing" 2>&1) || fail "appstreamcli validate --pedantic: $out"
other=$(printf '%s\n' "$out" | grep -E '^[EWIP]: ' | grep -v 'unknown-tag developer' || true)
[ -z "$other" ] || fail "appstreamcli validate --pedantic: $other"
echo "appstreamcli validate --pedantic: clean ($(appstreamcli --version | head -n 1))"

# Every picture the listing names is there, at the size it gives.
python3 - "$listing" "$shots" <<'PY' || fail "the listing's screenshots do not match the pictures taken"
import os, struct, sys, xml.etree.ElementTree as ET
for image in ET.parse(sys.argv[1]).getroot().iter("image"):
    path = os.path.join(sys.argv[2], os.path.basename(image.text))
    with open(path, "rb") as f:
        width, height = struct.unpack(">II", f.read(24)[16:24])
    if (width, height) != (int(image.get("width")), int(image.get("height"))):
        sys.exit(f"{path} is {width} x {height}, the listing says {image.get('width')} x {image.get('height')}")
print(f"screenshots: each one the listing names is taken, at its size")
PY

# The game started as a desktop would start it: the Exec line read by the rules of desktop entries.
mapfile -t command < <(python3 - "$entry" <<'PY'
import sys
line = next(l for l in open(sys.argv[1], encoding="utf-8") if l.startswith("Exec="))[5:].rstrip("\n")
value, i = "", 0  # first the string escapes of every value
while i < len(line):
    if line[i] == "\\" and i + 1 < len(line):
        value += {"s": " ", "n": "\n", "t": "\t", "r": "\r", "\\": "\\"}.get(line[i + 1], "\\" + line[i + 1]); i += 2
    else:
        value += line[i]; i += 1
args, arg, quoted, i = [], "", False, 0  # then the quoting of the Exec key
while i < len(value):
    c = value[i]
    if quoted and c == "\\" and i + 1 < len(value) and value[i + 1] in '"`$\\':
        arg += value[i + 1]; i += 2; continue
    if c == '"':
        quoted = not quoted
    elif c == " " and not quoted:
        if arg: args.append(arg)
        arg = ""
    elif c == "%" and i + 1 < len(value) and value[i + 1] == "%":
        arg += "%"; i += 1
    else:
        arg += c
    i += 1
if arg: args.append(arg)
print("\n".join(args))
PY
)
[ "${command[0]}" = "$home/.local/lib/numbo/Numbo" ] || fail "the Exec line names '${command[0]}', not the installed game"
started=$(as_user "${command[@]}" --version) || fail "the installed game did not start from its Exec line"
[ "$started" = "numbo $version" ] || fail "the installed game says '$started', not numbo $version"
echo "the menu entry starts the installed game ($started) for the home folder '$home'"

# The cache and the saves a first start leaves, then the uninstall: it keeps both unless asked for the cache.
mkdir -p "$home/.cache/Numbo/textures" "$data/Numbo"
printf x > "$home/.cache/Numbo/textures/a"
printf '{}' > "$data/Numbo/zn.json"
out=$(as_user sh "$package/install.sh" --uninstall < /dev/null)
printf '%s\n' "$out" | grep -q "Kept: the saves in $data/Numbo" || fail "the uninstall does not say it keeps the saves: $out"
printf '%s\n' "$out" | grep -q "Kept: the cache" || fail "the uninstall does not say it keeps the cache: $out"
[ -f "$home/.cache/Numbo/textures/a" ] || fail "the uninstall removed the cache unasked"
out=$(as_user sh "$package/install.sh" --uninstall --remove-cache < /dev/null)
[ ! -e "$home/.cache/Numbo" ] || fail "--remove-cache left the cache"
printf '%s\n' "$out" | grep -q "Removed the cache" || fail "the uninstall does not say it removed the cache: $out"
left=$(cd "$home" && find . -type f ! -path "./.local/share/Numbo/*" ! -name mimeinfo.cache ! -name icon-theme.cache | sort)
[ -z "$left" ] || fail "the uninstall left: $left"
[ -f "$data/Numbo/zn.json" ] || fail "the uninstall removed the saves"
echo "uninstall: removes the game, keeps the saves, says so, and removes the cache when asked"
