# Español. Términos del glosario (../GLOSSARY.md): monedas, fusionar, etapa, temporada, listón.

language-name = Español

## HUD

hud-animals = Animales
hud-settings = Ajustes
hud-goals = Logros
hud-season = Temporada
purchase-Animal = Animal
purchase-Income = Ingresos
purchase-Speed = Rapidez
purchase-Merge = Fusión
purchase-Decor = Deco
purchase-level = Nivel { $level }
purchase-buy-max = Comprar ×{ $count }
state-full = Lleno
state-max = Máx.
state-needs-three = 3 iguales
state-merging = Fusionando
state-building = En obras
state-done = Listo
state-no-animals = Aún sin animales
refusal-full = El círculo está lleno: fusiona 3 iguales
refusal-max = Ya está en el nivel máximo
refusal-needs-three = Hacen falta 3 iguales en el círculo
refusal-merging = Espera a que termine la fusión
refusal-building = Espera: la etapa está en obras
refusal-done = Todas las etapas están hechas
refusal-cash = Te faltan { $amount }
unlock-goal = Reúne { $amount } para abrir { $level }
unlock-banner = ¡{ $level } abierto!

## Lo que da una compra, sobre los botones

info-animal = +1 { $breed }: { $from } → { $to ->
    [one] { $to } animal
   *[other] { $to } animales
}
info-income = cada comida da { $now } → { $next } más
info-speed = una comida cada { $now } → { $next }
info-merge = 3 × { $breed } → 1 × { $next }
info-merge-none = 3 iguales → 1 de la raza siguiente
info-stage = construye: { $stage } (etapa { $number } de { $count })
info-stage-done = todas las etapas están hechas
info-animal-price = su precio sube con cada animal que compras aquí
wait-no-income = aún no hay ingresos para ahorrar
wait-time = será tuyo en { $time } con los ingresos de hoy

## Duraciones en palabras

time-seconds = { $count ->
    [one] { $count } segundo
   *[other] { $count } segundos
}
time-minutes = { $count ->
    [one] { $count } minuto
   *[other] { $count } minutos
}
time-hours = { $count ->
    [one] { $count } hora
   *[other] { $count } horas
}
time-days = { $count ->
    [one] { $count } día
   *[other] { $count } días
}
time-pair = { $larger } y { $smaller }
time-long = más de 100 horas
time-meal-interval = { $seconds } s
time-short-seconds = { $count } s
time-short-minutes = { $count } min
time-short-hours = { $count } h
time-short-days = { $count } d
time-short-pair = { $larger } { $smaller }

## Tarjetas

new-animal-title = ¡Nuevo animal!
new-animal-meal = Cada comida que toma da { $amount }
new-animal-share = su propia parte de cada comida
new-animal-hint = toca para seguir
animals-title = Mis animales
animals-rank = NIVEL { $level }
hint-tap-close = toca para cerrar
hint-tap-outside = toca fuera para cerrar
welcome-title = ¡Hola de nuevo!
welcome-note = Tus animales siguieron comiendo:
welcome-away = Estuviste fuera { $time }
welcome-capped = Solo cuentan las primeras { $time }
welcome-collect = Recoger

## Ajustes

settings-title = Ajustes
settings-Volume = Volumen
settings-Effects = Efectos
settings-Music = Música
settings-Sound = Sonido
settings-Fullscreen = Pantalla completa
settings-FrameCap = Límite de FPS
settings-RestWhenAway = Pausa en segundo plano
settings-AwayEarnings = Ganancias ausente
settings-Language = Idioma
settings-ResetProgress = Empezar de cero
settings-Numbers = Números
settings-ReduceMotion = Menos movimiento
settings-back = < Atrás
settings-more = Más >
settings-page = página { $page } de { $pages } · toca fuera para cerrar
notation-Letters = Letras
notation-Scientific = Científica
notation-Engineering = Ingeniería
notation-Logarithm = Logaritmo
settings-on = Sí
settings-off = No
settings-uncapped = Sin límite
settings-per-second = { $count } por segundo
settings-away-off = No: el tiempo cerrado no da nada
settings-away-none = Sí, pero no cuenta el tiempo
settings-away-cap = Hasta { $time } con el juego cerrado
settings-statistics = Estadísticas
settings-achievements = ★ Logros
reset-question = ¿Empezar de cero?
reset-kept = Tu partida actual se guarda junto a la copia
reset-kept-more = de seguridad y se puede recuperar.
reset-confirm = Reiniciar
reset-cancel = Seguir jugando
stats-played = Tiempo jugado: { $time }
stats-cash = Monedas ganadas: { $amount }
stats-meals = Comidas: { $meals }   Fusiones: { $merges }
stats-breeds = Razas conocidas: { $count }
stats-away = Ganancias ausente cobradas: { $amount }
stats-longest = Ausencia más larga: { $time }
stats-none-yet = ninguna aún
interface-size = Interfaz { $percent } %
interface-size-fits = Interfaz { $percent } %: en esta ventana cabe { $fits } %
sound-off = Sonido apagado
sound-on = Sonido encendido
sound-volume = Volumen { $percent } %

## Temporadas

season-heading = Temporada { $season }
season-held = { $ribbons ->
    [one] { $shown } listón: ingresos +{ $share }
   *[other] { $shown } listones: ingresos +{ $share }
}
season-gain = { $ribbons ->
    [one] Nueva temporada ahora: +{ $shown } listón, ingresos +{ $share }
   *[other] Nueva temporada ahora: +{ $shown } listones, ingresos +{ $share }
}
season-locked = Abre todos los lugares para una nueva temporada
season-new = Nueva temporada
season-question = ¿Empezar la temporada { $season }?
season-outcome = { $ribbons ->
    [one] +{ $shown } listón. Monedas, animales, mejoras y lugares vuelven a empezar.
   *[other] +{ $shown } listones. Monedas, animales, mejoras y lugares vuelven a empezar.
}
season-kept = Listones, ventajas y estadísticas se quedan.
season-start = Empezar temporada
season-keep = Seguir en esta
season-perk-line = { $perk } { $level }/{ $top }
season-price = { $price } L
season-max = Máx.
perk-LongerAway = Más tiempo fuera
perk-StartCash = Monedas iniciales
perk-FasterMeals = Comidas rápidas
perk-KeepStages = Guardar etapas

## Logros

goals-title = Logros
goals-header = { $earned } de { $total } logrados · { $share }
goals-share = +{ $percent } % de ingresos
goals-earned = Logrado
goals-secret = ???
goals-page = { $page } / { $pages }
goals-count = { $progress } / { $threshold }
goals-count-meals = { $progress } / { $threshold } comidas
goals-count-merges = { $progress } / { $threshold } fusiones
goals-count-breeds = { $progress } / { $threshold } razas
goals-count-purchases = { $progress } / { $threshold } compras
goals-count-presses = { $progress } / { $threshold } toques
goals-count-animals = { $progress } / { $threshold } animales

## Season helpers

settings-Helpers = Ayudantes
perk-AnimalHelper = Ayudante animal
perk-MergeHelper = Ayudante fusión
season-helpers = Usar ayudantes
season-estimate = Vuelves a los +{ $rate }/s de hoy en unos { $time }
season-estimate-more = Más de { $time } para volver a los +{ $rate }/s de hoy
season-estimate-working = Calculando cuánto dura la próxima temporada…
helpers-none = Ninguno comprado: mira la tarjeta Temporada
helpers-off = No: nadie pulsa por ti
helpers-animal = Animal cada { $animal } s
helpers-merge = Fusión cada { $merge } s
helpers-both = Animal cada { $animal } s, fusión cada { $merge } s

## Announcements

settings-Announce = Anuncios
announce-bought = Has comprado { $what } por { $amount }
announce-refused = { $what }: { $why }
announce-refused-plain = { $what }: ahora no
announce-new-breed = Nuevo animal: { $name }
announce-level-open = { $level } está abierto
announce-achievement = Logro: { $name }
announce-welcome-back = Hola de nuevo: tus animales ganaron { $amount }
announce-can-buy = se puede comprar
announce-cannot-buy = aún no se puede comprar
announce-more = más
announce-less = menos
announce-next = siguiente
announce-previous = anterior

## Save as text

settings-CopySave = Copiar partida
settings-PasteSave = Pegar partida
settings-copy = Copiar
settings-paste = Pegar
save-copied = En el portapapeles: { $count } caracteres
save-copy-failed = No se pudo usar el portapapeles
import-question = ¿Reemplazar esta partida?
import-body = La partida del portapapeles ocupa su lugar.
import-kept = Tu partida actual se guarda junto a la copia
import-kept-more = de seguridad y se puede recuperar.
import-refused = No se pegó
import-unchanged = No ha cambiado nada.
import-confirm = Reemplazar
import-cancel = Seguir con esta

## First-minute hints

settings-Hints = Pistas
reset-keep-achievements = Conservar logros
hint-first-animal = Compra tu primer animal
hint-more-animals = Compra un segundo y un tercero
hint-merge = Tres iguales: fusiónalos en uno mejor
hint-income = Más ingresos por cada comida
hint-stage = Construye la primera etapa del lugar
hint-hold = Guárdalo: reunir { $amount } abre { $level }
hint-new-level = { $level } está abierto: ve a verlo
