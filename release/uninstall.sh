#!/bin/sh
# Takes Munchyard out of this user's application menu: exactly what install.sh beside it put there,
# and nothing at all when either file was changed since.
set -eu
self=$(readlink -f -- "$0" && echo x) || {
  echo "uninstall.sh: cannot tell which folder it is in" >&2
  exit 1
}
self=${self%?x}
exec sh "${self%/*}/install.sh" --uninstall
