#!/bin/sh
# Adds Munchyard to this user's application menu, playing from the folder this script is in: a desktop
# entry and the icon under $XDG_DATA_HOME (or ~/.local/share). Run it again after moving the folder;
# uninstall.sh beside it takes them away again. Each file is written new and renamed into place, so a
# link at its name is replaced, never written through; anything it refuses gets one line and exit 1.
set -eu
me=install.sh
[ "${1:-}" = --uninstall ] && me=uninstall.sh

fail() {
  printf '%s: %s\n' "$me" "$1" >&2
  exit 1
}

nl=$(printf '\nx')
nl=${nl%x}

# The folder this script is really in, also when it is run through a link to itself. The x keeps a
# line break at the end of the name from being dropped by the command substitution.
self=$(readlink -f -- "$0" && echo x) || fail "cannot tell which folder it is in"
self=${self%?x}
here=${self%/*}
[ -n "$here" ] || here=/
case $here in
  *"$nl"*) fail "the folder's path has a line break, which a desktop entry cannot hold" ;;
esac
for file in munchyard munchyard.desktop munchyard.png; do
  [ -f "$here/$file" ] || fail "$file is not in $here: run it from the unpacked game's folder"
done

# The folder the game's own files go under: a relative XDG_DATA_HOME counts for nothing, as it
# does for the game.
data=${XDG_DATA_HOME:-}
case $data in
  /*) ;;
  *)
    home=${HOME:-}
    case $home in
      "") fail "HOME is not set (and XDG_DATA_HOME is not an absolute path): there is no folder to put the entry in" ;;
      /*) [ -d "$home" ] || fail "HOME, $home, is not a folder" ;;
      *) fail "HOME, $home, is not an absolute path (and XDG_DATA_HOME is not one either)" ;;
    esac
    data=$home/.local/share
    ;;
esac
apps=$data/applications
icons=$data/icons/hicolor/256x256/apps
entry=$apps/munchyard.desktop
icon=$icons/munchyard.png

# One argument of an Exec line: quoted, with " ` $ and \ escaped inside the quotes, every backslash
# doubled again for the file's own escaping, and % written %%. Byte by byte, with no tool that could
# read the path as a program.
quote() {
  rest=$1
  out=
  while [ -n "$rest" ]; do
    next=${rest#?}
    c=${rest%"$next"}
    rest=$next
    case $c in
      '"' | '`' | '$') out="$out\\\\$c" ;;
      \\) out="$out\\\\\\\\" ;;
      %) out="$out%%" ;;
      *) out="$out$c" ;;
    esac
  done
  printf '"%s"' "$out"
}

# The shipped entry with its Exec line pointing at this folder's game.
make_entry() {
  exec_line="Exec=$(quote "$here/munchyard")"
  while IFS= read -r line || [ -n "$line" ]; do
    case $line in
      Exec=*) printf '%s\n' "$exec_line" ;;
      *) printf '%s\n' "$line" ;;
    esac
  done <"$here/munchyard.desktop"
}

# Says why the name cannot be written or removed: anything but nothing, a file or a link.
in_the_way() {
  if [ -L "$1" ] || [ ! -e "$1" ] || [ -f "$1" ]; then
    return 1
  fi

  if [ -d "$1" ]; then
    printf '%s is a folder, not a file' "$1"
  else
    printf '%s is not a regular file' "$1"
  fi
}

# place FILE-WITH-THE-CONTENT NAME: a new file beside NAME, renamed over it.
place() {
  why=$(in_the_way "$2") && fail "$why; move it away and run this again"
  tmp=$(mktemp -- "${2%/*}/.munchyard.XXXXXX") || fail "cannot write in ${2%/*}"
  cat -- "$1" >"$tmp" || fail "cannot write in ${2%/*}"
  chmod 644 -- "$tmp"
  # A link there is removed first, so the rename cannot follow one to a folder.
  if [ -L "$2" ]; then
    rm -f -- "$2"
  fi
  mv -f -- "$tmp" "$2" || fail "cannot put $2 in place"
  tmp=
}

# Whether NAME is still what the installer put there: a file (not a link) of the same content.
unchanged() {
  [ -f "$2" ] && [ ! -L "$2" ] && cmp -s -- "$1" "$2"
}

tmp=
expected=$(mktemp) || fail "cannot make a temporary file"
trap 'rm -f -- "$expected"; if [ -n "$tmp" ]; then rm -f -- "$tmp"; fi' EXIT
make_entry >"$expected"

# unchanged_or_absent CONTENT NAME, saying so when NAME is there but not as installed.
unchanged_or_absent() {
  if { [ -e "$2" ] || [ -L "$2" ]; } && ! unchanged "$1" "$2"; then
    printf '%s: %s was changed since it was installed, or is not the one this folder installed\n' "$me" "$2" >&2
    return 1
  fi
}

if [ "$me" = uninstall.sh ]; then
  # All or nothing: an entry or icon changed since (or not this folder's) keeps both where they are.
  changed=
  unchanged_or_absent "$expected" "$entry" || changed=yes
  unchanged_or_absent "$here/munchyard.png" "$icon" || changed=yes
  if [ -n "$changed" ]; then
    fail "nothing was removed"
  fi
  removed=
  for name in "$entry" "$icon"; do
    if [ -e "$name" ]; then
      rm -f -- "$name"
      removed="$removed $name"
    fi
  done
  if [ -n "$removed" ]; then
    echo "removed$removed"
  else
    echo "nothing to remove: $entry and $icon are not there"
  fi
  exit 0
fi

# Nothing is written unless both names can be.
for name in "$entry" "$icon"; do
  why=$(in_the_way "$name") && fail "$why; move it away and run this again"
done
for folder in "$apps" "$icons"; do
  mkdir -p -- "$folder" 2>/dev/null && [ -d "$folder" ] || fail "cannot make the folder $folder: something else is in its way"
done
place "$here/munchyard.png" "$icon"
place "$expected" "$entry"
echo "added $entry and $icon"
