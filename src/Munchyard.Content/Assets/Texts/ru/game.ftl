# Русский. Термины по глоссарию (../GLOSSARY.md): монеты, объединить, этап, сезон, лента.

language-name = Русский

## Интерфейс

hud-animals = Звери
hud-settings = Настройки
hud-goals = Цели
hud-season = Сезон
purchase-Animal = Зверёк
purchase-Income = Доход
purchase-Speed = Скорость
purchase-Merge = Слияние
purchase-Decor = Декор
purchase-level = Ур. { $level }
purchase-buy-max = Купить ×{ $count }
state-full = Полно
state-max = Макс.
state-needs-three = Нужны 3
state-merging = Слияние…
state-building = Стройка…
state-done = Готово
state-no-animals = Пока нет зверей
refusal-full = Круг полон: объедините 3 одинаковых
refusal-max = Достигнут высший уровень
refusal-needs-three = В круге нужно 3 одинаковых
refusal-merging = Подождите, идёт слияние
refusal-building = Подождите: этап строится
refusal-done = Все этапы построены
refusal-cash = Не хватает { $amount }
unlock-goal = Накопите { $amount }, чтобы открыть «{ $level }»
unlock-banner = «{ $level }» открыт!

## Что даёт покупка

info-animal = +1 { $breed }: { $from } → { $to ->
    [one] { $to } зверёк
    [few] { $to } зверька
   *[many] { $to } зверьков
}
info-income = каждая еда приносит { $now } → { $next } больше
info-speed = еда каждые { $now } → { $next }
info-merge = 3 × { $breed } → 1 × { $next }
info-merge-none = 3 одинаковых → 1 следующей породы
info-stage = строит: { $stage } (этап { $number } из { $count })
info-stage-done = все этапы построены
info-animal-price = цена растёт с каждым купленным здесь зверьком
wait-no-income = пока нет дохода, чтобы накопить
wait-time = будет вашим через { $time } при нынешнем доходе

## Время словами

time-seconds = { $count ->
    [one] { $count } секунда
    [few] { $count } секунды
   *[many] { $count } секунд
}
time-minutes = { $count ->
    [one] { $count } минута
    [few] { $count } минуты
   *[many] { $count } минут
}
time-hours = { $count ->
    [one] { $count } час
    [few] { $count } часа
   *[many] { $count } часов
}
time-days = { $count ->
    [one] { $count } день
    [few] { $count } дня
   *[many] { $count } дней
}
time-pair = { $larger } { $smaller }
time-long = больше 100 часов
time-meal-interval = { $seconds } с
time-short-seconds = { $count } с
time-short-minutes = { $count } мин
time-short-hours = { $count } ч
time-short-days = { $count } дн.
time-short-pair = { $larger } { $smaller }

## Карточки

new-animal-title = Новый зверёк!
new-animal-meal = Каждая его еда приносит { $amount }
new-animal-share = своя доля с каждой еды
new-animal-hint = нажмите, чтобы продолжить
animals-title = Мои звери
animals-rank = УРОВЕНЬ { $level }
hint-tap-close = нажмите, чтобы закрыть
hint-tap-outside = нажмите снаружи, чтобы закрыть
welcome-title = С возвращением!
welcome-note = Ваши звери продолжали есть:
welcome-away = Вас не было: { $time }
welcome-capped = Засчитано только: { $time }
welcome-collect = Забрать

## Настройки

settings-title = Настройки
settings-Volume = Громкость
settings-Effects = Эффекты
settings-Music = Музыка
settings-Sound = Звук
settings-Fullscreen = Весь экран
settings-FrameCap = Частота кадров
settings-RestWhenAway = Пауза в фоне
settings-AwayEarnings = Доход без вас
settings-Language = Язык
settings-ResetProgress = Начать заново
settings-Numbers = Числа
settings-ReduceMotion = Меньше движения
settings-back = < Назад
settings-more = Ещё >
settings-page = стр. { $page } из { $pages } · нажмите снаружи, чтобы закрыть
notation-Letters = Буквы
notation-Scientific = Научная
notation-Engineering = Инженерная
notation-Logarithm = Логарифм
settings-on = Вкл
settings-off = Выкл
settings-uncapped = Без предела
settings-per-second = { $count } в секунду
settings-away-off = Выкл: время без игры ничего не приносит
settings-away-none = Вкл, но время не засчитывается
settings-away-cap = Пока игра закрыта, не больше: { $time }
settings-statistics = Статистика
settings-achievements = ★ Достижения
reset-question = Начать всё с нуля?
reset-kept = Ваш нынешний прогресс сохранится рядом
reset-kept-more = как резервная копия, его можно вернуть.
reset-confirm = Сбросить
reset-cancel = Играть дальше
stats-played = В игре: { $time }
stats-cash = Заработано монет: { $amount }
stats-meals = Съедено: { $meals }   Слияний: { $merges }
stats-breeds = Встречено пород: { $count }
stats-away = Собрано без вас: { $amount }
stats-longest = Самое долгое отсутствие: { $time }
stats-none-yet = пока нет
interface-size = Интерфейс { $percent }%
interface-size-fits = Интерфейс { $percent }%: в это окно входит { $fits }%
sound-off = Звук выкл
sound-on = Звук вкл
sound-volume = Громкость { $percent }%

## Сезоны

season-heading = Сезон { $season }
season-held = { $ribbons ->
    [one] { $shown } лента: доход +{ $share }
    [few] { $shown } ленты: доход +{ $share }
   *[many] { $shown } лент: доход +{ $share }
}
season-gain = { $ribbons ->
    [one] Новый сезон сейчас: +{ $shown } лента, доход +{ $share }
    [few] Новый сезон сейчас: +{ $shown } ленты, доход +{ $share }
   *[many] Новый сезон сейчас: +{ $shown } лент, доход +{ $share }
}
season-locked = Откройте все места, чтобы начать новый сезон
season-new = Новый сезон
season-question = Начать сезон { $season }?
season-outcome = { $ribbons ->
    [one] +{ $shown } лента. Монеты, звери, улучшения и места начнутся заново.
    [few] +{ $shown } ленты. Монеты, звери, улучшения и места начнутся заново.
   *[many] +{ $shown } лент. Монеты, звери, улучшения и места начнутся заново.
}
season-kept = Ленты, бонусы и статистика остаются.
season-start = Начать сезон
season-keep = Оставить этот сезон
season-perk-line = { $perk } { $level }/{ $top }
season-price = { $price } Л
season-max = Макс.
perk-LongerAway = Дольше без вас
perk-StartCash = Стартовые монеты
perk-FasterMeals = Быстрее еда
perk-KeepStages = Сохранить этапы

## Достижения

goals-title = Достижения
goals-header = Получено { $earned } из { $total } · { $share }
goals-share = +{ $percent }% дохода
goals-earned = Получено
goals-secret = ???
goals-page = { $page } / { $pages }
goals-count = { $progress } / { $threshold }
goals-count-meals = { $progress } / { $threshold } еды
goals-count-merges = { $progress } / { $threshold } слияний
goals-count-breeds = { $progress } / { $threshold } пород
goals-count-purchases = { $progress } / { $threshold } покупок
goals-count-presses = { $progress } / { $threshold } нажатий
goals-count-animals = { $progress } / { $threshold } зверей

## Season helpers

settings-Helpers = Помощники
perk-AnimalHelper = Помощник зверей
perk-MergeHelper = Помощник слияний
season-helpers = Включить помощников
season-estimate = Вернёте нынешние +{ $rate }/с примерно за { $time }
season-estimate-more = Больше { $time }, чтобы вернуть нынешние +{ $rate }/с
season-estimate-working = Считаем, сколько продлится следующий сезон…
helpers-none = Пока не куплены: смотрите карточку сезона
helpers-off = Выкл: за вас ничего не нажимается
helpers-animal = Зверёк каждые { $animal } с
helpers-merge = Слияние каждые { $merge } с
helpers-both = Зверёк каждые { $animal } с, слияние каждые { $merge } с

## Announcements

settings-Announce = Озвучка
announce-bought = Куплено: { $what } за { $amount }
announce-refused = { $what }: { $why }
announce-refused-plain = { $what }: не сейчас
announce-new-breed = Новый зверёк: { $name }
announce-level-open = «{ $level }» открыт
announce-achievement = Достижение: { $name }
announce-welcome-back = С возвращением: ваши звери заработали { $amount }
announce-can-buy = можно купить
announce-cannot-buy = пока нельзя купить
announce-more = больше
announce-less = меньше
announce-next = дальше
announce-previous = назад

## Save as text

settings-CopySave = Копировать игру
settings-PasteSave = Вставить игру
settings-copy = Копировать
settings-paste = Вставить
save-copied = В буфере обмена: { $count } симв.
save-copy-failed = Нет доступа к буферу обмена
import-question = Заменить эту игру?
import-body = Её место займёт игра из буфера обмена.
import-kept = Ваш нынешний прогресс сохранится рядом
import-kept-more = как резервная копия, его можно вернуть.
import-refused = Не вставлено
import-unchanged = Ничего не изменилось.
import-confirm = Заменить
import-cancel = Оставить эту игру

## First-minute hints

settings-Hints = Подсказки
reset-keep-achievements = Сохранить достижения
hint-first-animal = Купите первого зверька
hint-more-animals = Купите второго и третьего
hint-merge = Три одинаковых: объедините их в лучшего
hint-income = Больше дохода с каждой еды
hint-stage = Постройте первый этап места
hint-hold = Копите: { $amount } откроют «{ $level }»
hint-new-level = «{ $level }» открыт: загляните
